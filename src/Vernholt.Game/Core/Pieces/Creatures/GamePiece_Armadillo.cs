/*
 * Answers TurnFinished with one hop, after the shared creature reactions have run. GetNextSpot
 * picks the direction, and DoAMove stacks the armadillo on the target, animates the jump, records
 * the move and then checks the target for a beam, which can end in departure.
 */
namespace Vernholt.Game;

/// <summary>Eats nothing but is in the way: at the end of each turn it hops onto a random bare neighbour.</summary>
public sealed class GamePiece_Armadillo : GamePiece
{
    private const int TowardThePlayer = 2;

    public override void PostSpawnInit(HexGrid inGrid)
    {
        base.PostSpawnInit(inGrid);
        ModelAnimator?.SetBool("unlocked", true);
        Face(TowardThePlayer);
    }

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        ReactAsCreature(type, customEventName);
        if (type == GameplayEventType.TurnFinished)
        {
            DoAMove(BoardHandler.Instance!.grid);
        }
    }

    /// <summary>The cube direction of a random bare neighbour, or -1 when there is none.</summary>
    public int GetNextSpot(HexGrid grid)
    {
        // With bare neighbours in directions 1 and 4 the list is [1, 4] and one of them is drawn;
        // a null piece fails the pattern and is left out.
        var candidates = Enumerable.Range(0, GridUtilities.Directions)
            .Where(d => grid.GetGamePieceAt(CellToward(d), getStacked: true) is { mType: PieceType.Empty })
            .ToList();
        return candidates.Count == 0 ? -1 : SeededRandom.Shared.Pick(candidates);
    }

    public void DoAMove(HexGrid grid)
    {
        var direction = GetNextSpot(grid);
        if (direction < 0)
        {
            return;
        }

        // The old cell is kept here because RecordHop later reads gridLocation as the destination.
        var (from, target) = (gridLocation, CellToward(direction));
        grid.GetGamePieceAt(target, getStacked: true)!.SetStackedGamePiece(Owner, setPosition: false);
        Face(direction);
        ModelAnimator?.SetTrigger("jump");
        BoardHandler.Instance!.MoveStackedObject(this, target, HopSeconds, null, moveGridPosition: false);
        RecordHop(from);
        CheckOnBeam(target);
    }

    public void OnEagleIncoming() => ModelAnimator?.SetTrigger("lookUp");
}
