namespace Vernholt.Game;

/// <summary>Put on a slot of a gem table, it shows the tile of the gem that the slot wants.</summary>
public sealed class GemHint : Component
{
    public Transform tileRoot = null!;

    protected override void OnStart()
    {
        if (Owner.GetInParents<GamePiece_Planter>() is { } table)
        {
            var slot = table.childSlots.IndexOf(Transform.Parent!);
            GemPicture.TileFor(table.desiredPieceTypes[slot])?.Instantiate(tileRoot);
        }
    }
}
