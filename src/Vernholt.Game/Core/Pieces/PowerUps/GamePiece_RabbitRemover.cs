/*
 * Removes the piece that it was dropped on, through the eagleAOL script or, when that is null, by
 * a straight flight. PostSpawnInit takes the victim from PieceBelow, announces its departure,
 * leaves the stack and starts one of two routines, which holds an action count while it runs and
 * then destroys the eagle.
 */
namespace Vernholt.Game;

/// <summary>The eagle, which carries off the creature that it is dropped on.</summary>
public sealed class GamePiece_RabbitRemover : GamePiece
{
    private const float FlightReach = 25;

    /// <summary>The swoop; it removes the parameter "victim". Without one the eagle flies straight across.</summary>
    public ActionObjectList? eagleAOL;

    public static IEnumerator<Wait> InterpolatePos(
        Transform transform, Vector3 startPos, Vector3 endPos, float duration)
    {
        for (var time = 0f; time < duration;)
        {
            time += Clock.Delta;
            transform.Position = Maths.Lerp(startPos, endPos, time / duration);
            yield return Wait.Frame;
        }

        // The last step can overshoot, such as 0.52 of 0.5 seconds, so the exact end is set here.
        // With a duration of 0 the loop is skipped and this is the only move.
        transform.Position = endPos;
    }

    public override void PostSpawnInit(HexGrid inGrid)
    {
        base.PostSpawnInit(inGrid);
        if (PieceBelow is { } victim)
        {
            // Else a creature that is caught in mid-hop might still dig or fly away from under the eagle.
            victim.BeginDeparture();
            LeaveStack();
            Transform.Position = inGrid.CalculateObjectWorldPosForGridPosition(gridLocation);
            StartRoutine(eagleAOL is null ? RemoveRabbit(victim.Owner) : RemoveRabbitAOL(victim, inGrid));
        }

        ModelAnimator?.SetBool("unlocked", true);
        TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.PU, VernholtStats.EAGLES_USED);
    }

    private IEnumerator<Wait> RemoveRabbitAOL(GamePiece victim, HexGrid grid)
    {
        victim.OnGameplayEvent(GameplayEventType.EagleIncoming, grid, null);
        IncrementActionCount();
        yield return RunOnVictim(eagleAOL!, victim);
        DecrementActionCount();
        Owner.Destroy();
    }

    private IEnumerator<Wait> RemoveRabbit(SceneObject target)
    {
        IncrementActionCount();
        target.Get<Rabbit>()?.OnEagleIncoming();
        Transform.LocalRotation *= Rotations.About(Axis.Up, -90);
        var spawnPos = Transform.Position;
        var reach = Axis.Right * FlightReach;
        // The flight starts 25 units to one side, reaches the tile after 0.5 seconds and leaves
        // equally fast to the other side.
        Transform.Position = spawnPos + reach;
        yield return Wait.Seconds(0.25f);

        yield return StartRoutine(InterpolatePos(Transform, spawnPos + reach, spawnPos, 0.5f));
        // The victim goes at the midpoint, when the eagle is over the tile, unless it has already
        // gone during the approach.
        target.IfAlive()?.Destroy();
        yield return StartRoutine(InterpolatePos(Transform, spawnPos, spawnPos - reach, 0.5f));
        DecrementActionCount();
        Owner.Destroy(0.5f);
    }
}
