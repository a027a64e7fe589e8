namespace Vernholt.Game;

/// <summary>Digs up the piece that it is dropped on, which comes back as a pickup on a random bare tile.</summary>
public sealed class GamePiece_Shovel : GamePiece
{
    /// <summary>The digging; it removes the parameter "victim".</summary>
    public ActionObjectList? placementAOL;

    public override void PostSpawnInit(HexGrid inGrid)
    {
        base.PostSpawnInit(inGrid);
        if (placementAOL is not null && PieceBelow is { } victim)
        {
            StartRoutine(RemoveVictimAOL(victim, inGrid));
        }

        ModelAnimator?.SetBool("unlocked", true);
        TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.PU, VernholtStats.SHOVELS_USED);
    }

    private IEnumerator<Wait> RemoveVictimAOL(GamePiece victim, HexGrid grid)
    {
        LeaveStack();
        var (position, item) = (victim.Transform.Position, victim.pieceDefinition);
        victim.SendCustomEvent("dugUp");

        IncrementActionCount();
        yield return RunOnVictim(placementAOL!, victim);
        DecrementActionCount();
        if (item is not null)
        {
            BoardHandler.Instance?.TryDropPickupOnBoard(item, position, clearUndo: false);
        }

        Owner.Destroy();
    }
}
