/*
 * Once spawned, the piece waits growthDelay seconds, leaves its stack and starts one routine per
 * bare tile, each delayed a little longer than the one before. Those routines run on this piece,
 * so it must outlive them: it destroys itself only after the last delay and a margin for the
 * script have passed.
 */
namespace Vernholt.Game;

/// <summary>Plants a first-level plant on every bare tile of the board, one after another.</summary>
public sealed class GamePiece_SeedShower : GamePiece
{
    private const float SecondsPerPlant = 0.25f;

    public float growthDelay = 1;

    /// <summary>Runs on each tile before its plant appears. It must end within three seconds.</summary>
    public ActionObjectList? aolPerPlant;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        new ScriptCheck(check, target: null).Run(aolPerPlant);
    }

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        if (type == GameplayEventType.Spawned)
        {
            StartRoutine(DoGrowth());
            TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.PU, VernholtStats.SEEDSHOWER_USED);
        }
    }

    private IEnumerator<Wait> DoGrowth()
    {
        IncrementActionCount();
        yield return Wait.Seconds(growthDelay);
        LeaveStack();

        var delay = 0f;
        foreach (var spot in myGrid.BareTiles())
        {
            StartRoutine(DoSpawnPlant(spot, delay));
            delay += SecondsPerPlant;
        }

        // With four bare tiles the routines wake at 0, 0.25, 0.5 and 0.75 seconds and delay ends
        // at 1, so this waits 4 seconds. A script still running then would be cut off before its
        // plant is spawned.
        yield return Wait.Seconds(delay + 3);

        // Its destruction releases the action count.
        myGrid.DestroyGridObject(Owner, preserveStackedObjects: true, 0);
    }

    private IEnumerator<Wait> DoSpawnPlant(GamePiece basePiece, float delay)
    {
        yield return Wait.Seconds(delay);
        if (aolPerPlant is not null)
        {
            yield return ActionObjectEngine.Instance.ExecuteAOL(aolPerPlant, basePiece, null, null);
        }

        var firstLevel = BoardHandler.Instance!.gameDef.mPlantPrefabs[0];
        myGrid.SpawnGamePiece(basePiece.gridLocation, firstLevel, createdAsStacked: true, 0);
    }
}
