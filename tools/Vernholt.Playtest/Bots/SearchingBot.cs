namespace Vernholt.Playtest;

/// <summary>
/// A careful player. It plans each turn on a <see cref="Sketch"/> of the board, and plans again whenever the real
/// board does something that the sketch did not foresee.
/// </summary>
public sealed class SearchingBot : Bot
{
    private readonly Queue<PlannedMove> plan = [];
    private Sketch expected;
    private int plannedForPattern;
    private GridCoordAxial destination;

    /// <summary>Whether it goes for patterns and picks up what they pay, or plays with plants alone.</summary>
    public bool SeeksRewards { get; init; } = true;

    public int TurnsAhead { get; init; } = 3;

    public override bool Act(Garden garden)
    {
        if (garden.MoverTargets() is [var any, ..] targets)
        {
            garden.Click(targets.Contains(destination) ? destination : any, wait: false);
            return true;
        }

        if (SeeksRewards && (TryCollect(garden) || TryCallEagle(garden)))
        {
            return true;
        }

        var round = garden.Round;
        var board = Sketch.Of(round);
        if (plan.Count == 0 || board != expected || round.roundData.patternDifficulty != plannedForPattern)
        {
            plan.Clear();
            new Planner(round, SeeksRewards).PlanTurn(board, TurnsAhead).ForEach(plan.Enqueue);
            plannedForPattern = round.roundData.patternDifficulty;
        }

        if (!plan.TryDequeue(out var next))
        {
            return false;
        }

        expected = next.After;
        Make(garden, next.Move);
        return true;
    }

    protected override IEnumerable<GamePieceDefinition> ChoosePowerUps(List<GamePieceDefinition> owned) =>
        owned.OrderBy(Move.KindOf);

    private static bool TryCallEagle(Garden garden)
    {
        foreach (var (slot, cell) in garden.PossibleDrops())
        {
            if (garden.PieceAt(cell).mType == PieceType.Griefer)
            {
                garden.DropItem(slot, cell, wait: false);
                return true;
            }
        }

        return false;
    }

    private void Make(Garden garden, Move move)
    {
        var from = Cells.LocationOf(move.From, garden.Round);
        destination = Cells.LocationOf(move.To, garden.Round);
        switch (move.Kind)
        {
            case MoveKind.Grow:
                garden.Grow(wait: false);
                break;
            case MoveKind.Reseed or MoveKind.Combine or MoveKind.SlideCard:
                garden.Drag(from, destination, wait: false);
                break;
            default:
                // A dug-up plant comes back as an item, which the next plan puts down.
                garden.DropItem(move.Slot, from, wait: false);
                break;
        }
    }
}
