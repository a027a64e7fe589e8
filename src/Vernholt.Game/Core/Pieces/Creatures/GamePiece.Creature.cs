/*
 * Gives creatures their shared reactions to gameplay events and settles which way of leaving gets
 * each one. A subclass passes its events to ReactAsCreature, which looks for a neighbouring
 * creature or a beam. Either check can claim the creature through BeginDeparture, and the event
 * raised after the claim carries the departure on. The claim sets mGoingAway as well, which keeps
 * a leaving creature from being picked as a partner.
 */
namespace Vernholt.Game;

// What rabbits and armadillos have in common: they fly off beams and leave together when they meet.
public partial class GamePiece
{
    protected const float HopSeconds = 0.5f;

    /// <summary>Some way of leaving has claimed the creature.</summary>
    protected bool IsDeparting { get; private set; }

    /// <summary>
    /// Claims the creature for one way of leaving. False when another has claimed it first: two scripts that both
    /// remove it would trip over each other.
    /// </summary>
    public bool BeginDeparture()
    {
        // The answer rests on IsDeparting because mGoingAway alone is no claim: a rabbit sets it
        // while hopping into a beam and may clear it again on landing.
        var first = !IsDeparting;
        IsDeparting = mGoingAway = true;
        return first;
    }

    public void CheckOnBeam(GridCoordAxial loc)
    {
        // The beam is tested first, since BeginDeparture claims the creature even if nothing then
        // makes it leave.
        if (myGrid.IsUnderBeam(loc) && BeginDeparture())
        {
            VernholtStats.UnlockAchievement(VernholtStats.WINGED_ARMADILLO);
            OnGameplayEvent(GameplayEventType.FlyAway, myGrid, null);
        }
    }

    public void CheckForAdjacentCreature()
    {
        if (mGoingAway)
        {
            return;
        }

        var neighbors = new GamePiece?[GridUtilities.Directions];
        myGrid.GetAdjacentPieces(gridLocation, neighbors);
        var other = Array.Find(neighbors, static piece => piece is { mType: PieceType.Griefer, mGoingAway: false });
        if (other is not null)
        {
            StartRoutine(DoFriendCollide(other));
        }
    }

    public IEnumerator<Wait> DoFriendCollide(GamePiece other)
    {
        // Both are claimed before the wait, so during those 0.6 seconds CheckOnBeam cannot also
        // send either away, nor a third creature pick one as its partner.
        other.BeginDeparture();
        BeginDeparture();
        IncrementActionCount();
        if (App.Build.IsDebug)
        {
            Log.Message($"Friend collide. Me: {Name} other: {other.Name}");
        }

        yield return Wait.Seconds(0.6f);
        VernholtStats.UnlockAchievement(VernholtStats.REMOVE_PEST_FRIENDSHIP);
        OnGameplayEvent(GameplayEventType.grieferCollide, myGrid, null);
        // The partner may have been destroyed during the wait.
        if (other.IsAlive())
        {
            other.OnGameplayEvent(GameplayEventType.grieferCollide, myGrid, null);
            var toOther = (other.Transform.Position - Transform.Position).Normalized();
            TurnToward(toOther);
            other.TurnToward(-toOther);
        }

        DecrementActionCount();
    }

    /// <summary>The reactions that every creature shows.</summary>
    protected void ReactAsCreature(GameplayEventType type, string? customEventName)
    {
        switch (type)
        {
            case GameplayEventType.CustomEventName when customEventName == BoardHandler.CheckAdjacentEvent:
                CheckForAdjacentCreature();
                break;
            case GameplayEventType.CustomEventName when customEventName == GamePiece_Monolith.BeamCreatedEvent:
                CheckOnBeam(gridLocation);
                break;
            case GameplayEventType.FlyAway:
                LeaveStack();
                break;
        }
    }

    protected void Face(int direction) =>
        Transform.Rotation = Rotations.Look(GridUtilities.CubeDirToVectorDir(direction, myGrid.Transform));

    /// <summary>
    /// Reads the destination from gridLocation, so call it only once that holds the new cell.
    /// </summary>
    protected void RecordHop(GridCoordAxial from)
    {
        var board = BoardHandler.Instance!;
        board.RecordNonPlayerEvent(new(board.CellIndex(from), board.CellIndex(gridLocation)), clearUndo: false);
    }

    private void TurnToward(Vector3 direction) =>
        Tween.Rotate(Transform, Rotations.Look(direction), 0.5f).WithEase(Ease.InOutQuad);
}
