/*
 * On spawning, the piece starts a routine that leaves its stack, waits growthDelay seconds, raises
 * the plants around it and in its own cell, and destroys itself half a second later.
 */
namespace Vernholt.Game;

/// <summary>Raises the plants of its own cell and of the six around it by one level.</summary>
public sealed class GamePiece_RainShower : GamePiece
{
    public float growthDelay = 1;

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        if (type == GameplayEventType.Spawned)
        {
            StartRoutine(DoGrowth(ownerGrid));
            TarnwellAnalytics.AddToCumulativeStat(VernholtStats.RAIN, 1);
        }
    }

    private IEnumerator<Wait> DoGrowth(HexGrid ownerGrid)
    {
        LeaveStack();
        IncrementActionCount();
        yield return Wait.Seconds(growthDelay);

        var watered = ownerGrid.PiecesAround(gridLocation)
            .Append(ownerGrid.GetGamePieceAt(gridLocation, getStacked: true));
        // The own cell's piece was appended because PiecesAround gives the neighbours; OfType
        // skips a null from it, and whatever is not a plant.
        foreach (var plant in watered.OfType<GamePiece_Plant>())
        {
            ownerGrid.RaiseOneLevel(plant);
        }

        yield return Wait.Seconds(0.5f);
        DecrementActionCount();
        Owner.Destroy();
    }
}
