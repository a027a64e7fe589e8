namespace Vernholt.Playtest;

public sealed partial class Garden
{
    /// <summary>Not play but set-up: rounds start as they do on a day whose mosaic is solved.</summary>
    public void MarkMosaicSolved()
    {
        // The mosaic begins its day in the world's first frame, and would undo this.
        Step(2);
        GardenGame.Instance.dailyChallengeComplete = true;
    }

    /// <summary>The gem that the day's preview shows in the place of a slot, unturned; Empty for none.</summary>
    public static PieceType ShownFor(PCTriGridUnlock mosaic, Transform socket)
    {
        var place = (socket.Position - mosaic.GridCenter.Position) with { Y = 0 } * PCTriGridUnlock.PreviewScale;
        return mosaic.previewRoot.Transform.Children.ToArray().Zip(mosaic.Recipe)
            .Where(tile => Vector3.Distance(tile.First.LocalPosition, place) < 0.01f)
            .Select(static tile => tile.Second)
            .FirstOrDefault(PieceType.Empty);
    }
}
