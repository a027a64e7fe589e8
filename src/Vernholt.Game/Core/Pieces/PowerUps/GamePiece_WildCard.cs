/*
 * The piece carries a count of uses, which its lights display and which is saved with the board.
 * Spawning, loading and each use refresh the lights from that count. The use that brings it to
 * zero starts a routine that lets payout and scripts finish before the piece is destroyed.
 */
namespace Vernholt.Game;

/// <summary>Stands in for any plant of three patterns, and can be dragged onto a bare neighbour.</summary>
public sealed class GamePiece_WildCard : GamePiece
{
    private const int LightCount = 3;

    public int mUses = LightCount;

    /// <summary>The first child; its own first children are the lights that count the uses.</summary>
    private Transform model => Transform.Children[0];

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        if (type == GameplayEventType.Spawned)
        {
            TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.PU, VernholtStats.WILDCARD_USED);
            UpdateLightsFromUses();
        }
    }

    public override BoardSerialization.PlacedPieceInfo SerializePieceInfo() => new() { m_State1 = (uint)mUses };

    public override void DeserializeStateFromPieceInfo(BoardSerialization.PlacedPieceInfo pieceInfo)
    {
        mUses = (int)pieceInfo.m_State1;
        UpdateLightsFromUses();
    }

    public override bool CanBeSelected() => true;

    public override bool CanInteractWith(GamePiece other) => other.mType == PieceType.Empty;

    public override void DoInteraction(GamePiece other)
    {
        // Read before the move, because LeapFrom needs the place that the piece came from.
        var start = Transform.Position;
        MoveOnto(other);
        LeapFrom(start);
    }

    public bool CanBeUsed() => mUses > 0;

    /// <summary>
    /// Call it only while CanBeUsed is true: removal starts on reaching exactly zero, and a count
    /// already at zero would drop to -1.
    /// </summary>
    public void Use()
    {
        mUses--;
        UpdateLightsFromUses();
        if (mUses == 0)
        {
            StartSettling(DelayDestroy());
        }
    }

    public void UpdateLightsFromUses()
    {
        for (var i = 0; i < LightCount; i++)
        {
            // With two uses left, lights 0 and 1 are on and light 2 is off.
            model.Children[i].Owner.SetActive(i < mUses);
        }
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        // The child count is tested first, since model indexes the first child and would throw
        // without one.
        check.Require(
            Transform.Children.Length > 0 && model.Children.Length >= LightCount,
            $"a wild card's first child must begin with its {LightCount} lights");
    }

    private IEnumerator<Wait> DelayDestroy()
    {
        // Set ahead of the waits, so the flag already holds while the spent piece still stands on
        // the board.
        mGoingAway = true;
        yield return Wait.Seconds(0.1f);
        yield return UntilPayoutAndScriptsEnd();
        ModelAnimator?.SetTrigger("spent");
        yield return Wait.Seconds(0.1f);
        LeaveStack();
        Owner.Destroy();
    }
}
