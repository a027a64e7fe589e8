/*
 * Plans a turn by playing moves on sketches of the board and keeping the most promising at each
 * depth. PlanTurn chains the turns: each SearchTurn starts from the ends that the last one kept,
 * lists moves with ListMoves and has Try play and score them. Steps link back to their parents, so
 * the plan is read backwards from the best end. The collections of seen boards and listed moves
 * are overwritten as a search goes, so an instance can run one search at a time. Items and turns
 * left are read once, on construction, so a planner suits only the moment it was made for.
 */
namespace Vernholt.Playtest;

/// <summary>A beam search over the moves of the next few turns.</summary>
internal sealed class Planner
{
    private const int Width = 16;
    /// <summary>
    /// Grow is one of these, so it can follow at most 23 other moves; a step of 24 without it is
    /// dropped.
    /// </summary>
    private const int MostMovesInATurn = 24;

    /// <summary>Every move costs a little, so that none is made for nothing.</summary>
    private const float MoveCost = 2;

    /// <summary>What a pattern loses by being made a turn later, so that it is not put off for ever.</summary>
    private const float DelayCost = 600;

    private readonly TargetPattern? pattern;
    private readonly Appraisal appraisal;
    private readonly HeldItem[] items;
    private readonly int turnsLeft;
    private readonly HashSet<(Sketch, bool)> seen = [];
    private readonly List<Move> moves = [];

    public Planner(BoardHandler round, bool seeksRewards)
    {
        pattern = seeksRewards ? TargetPattern.Of(round.roundData) : null;
        items = HeldItem.AllOf(round);
        appraisal = new Appraisal(round.gameDef, pattern, items);
        turnsLeft = round.GetTurnsLeft();
    }

    /// <summary>The moves up to and including Grow; short of it when no move leaves anything to grow.</summary>
    public List<PlannedMove> PlanTurn(Sketch board, int turnsAhead)
    {
        List<Step> best = [new Step(null, default, board, 0, false, 0)];
        for (var turn = 0; turn < Math.Min(turnsAhead, turnsLeft); turn++)
        {
            // When a later turn finds no end, the ends of the turn before stay in place and still
            // give a plan.
            if (SearchTurn(best, turn) is [_, ..] ends)
            {
                best = ends;
            }
        }

        var plan = new List<PlannedMove>();
        for (var step = best[0]; step.Before is not null; step = step.Before)
        {
            if (step.Move.Kind == MoveKind.Grow)
            {
                // Walking back, each Grow discards the turns after it. A, Grow, B, Grow shrinks to
                // A, Grow.
                plan.Clear();
            }

            plan.Insert(0, new PlannedMove(step.Move, step.Board));
        }

        return plan;
    }

    private static List<Step> Best(List<Step> steps) =>
        [.. steps.OrderByDescending(static step => step.Worth).Take(Width)];

    /// <returns>The best ways to end the turn, best first.</returns>
    private List<Step> SearchTurn(List<Step> beam, int turn)
    {
        var (ends, deadEnds) = (new List<Step>(), new List<Step>());
        seen.Clear();
        for (var depth = 0; depth < MostMovesInATurn && beam.Count > 0; depth++)
        {
            var next = new List<Step>();
            foreach (var step in beam)
            {
                if (step.Board.Mature != step.Board.Plants)
                {
                    Try(step, new Move(MoveKind.Grow), turn, ends);
                }
                else if (depth > 0)
                {
                    // At depth 0 nothing has been played yet, so there is no plan to offer.
                    deadEnds.Add(step);
                }

                ListMoves(step.Board);
                foreach (var move in moves)
                {
                    Try(step, move, turn, next);
                }
            }

            beam = Best(next);
        }

        // Dead ends count only in the first turn, and only if Grow was never possible.
        return Best(ends.Count > 0 || turn > 0 ? ends : deadEnds);
    }

    private void Try(Step before, Move move, int turn, List<Step> into)
    {
        // Relies on the order of MoveKind: kinds before Plant use no slot, and the default item
        // costs nothing.
        var item = move.Kind >= MoveKind.Plant ? items[move.Slot] : default;
        var board = before.Board.After(move, item.PlantLevel);
        // The flag is part of the key because the same board is worth something else once the
        // pattern has been made. Grow is exempt, so it neither fills the set nor is stopped by it.
        if (move.Kind != MoveKind.Grow && !seen.Add((board, before.MadePattern)))
        {
            return;
        }

        var later = turnsLeft - turn - 1;
        // On the last turn an item costs nothing beyond the move, as there is no later use to keep
        // it for.
        var earned = before.Earned - MoveCost - (later > 0 ? item.WorthKeeping : 0);
        var match = before.MadePattern ? 0 : pattern?.MatchIn(board) ?? 0;
        if (match != 0)
        {
            // A match over two dormant cells, made one turn ahead, brings 4000 + 2 * 1500 - 600 =
            // 6400.
            earned += Appraisal.PatternWorth + (Appraisal.ActivationWorth * Cells.CountOf(match & board.Dormant))
                - (DelayCost * turn);
            board.Dormant &= ~match;
        }

        var madePattern = before.MadePattern || match != 0;
        // Only the earnings add up along the way; the appraisal is taken afresh from each board,
        // so it is not carried over.
        into.Add(new Step(before, move, board, earned, madePattern, earned + appraisal.Of(board, later, madePattern)));
    }

    private void ListMoves(in Sketch board)
    {
        moves.Clear();
        foreach (var cell in Cells.In(board.Mature))
        {
            var (level, around) = (board.LevelAt(cell), Cells.Around(1 << cell));
            Add(MoveKind.Reseed, cell, around & board.Bare);
            Add(MoveKind.Combine, cell, level < Sketch.TopLevel ? around & board.Mature & board.PlantsOf(level) : 0);
        }

        foreach (var cell in Cells.In(board.Cards))
        {
            Add(MoveKind.SlideCard, cell, Cells.Around(1 << cell) & board.Bare);
        }

        for (var slot = 0; slot < items.Length; slot++)
        {
            // The items array stays fixed during the search, so the sketch has to tell what is
            // still unused on this line of play.
            if (board.ItemsIn(slot) > 0)
            {
                ListDrops(board, slot);
            }
        }
    }

    private void ListDrops(in Sketch board, int slot)
    {
        var kind = items[slot].Kind;
        var targets = kind switch
        {
            MoveKind.Plant or MoveKind.Monolith or MoveKind.WildCard or MoveKind.SeedShower => board.Bare,
            MoveKind.RainShower => board.Bare | board.Plants,
            MoveKind.EndlessSeeds => (board.Bare | board.Plants) & ~board.EndlessSeeds,
            MoveKind.Scepter or MoveKind.Shovel or MoveKind.PieceMover => board.Plants,
            _ => 0,
        };
        foreach (var cell in Cells.In(targets))
        {
            var here = 1 << cell;
            // Most items act where they land. A shovel takes a plant to bare soil beside another
            // of its level, and leaving out its own cell keeps it from counting as its own
            // company.
            var destinations = kind switch
            {
                MoveKind.PieceMover => Cells.Around(here) & board.Bare,
                MoveKind.Shovel => Cells.Around(board.PlantsOf(board.LevelAt(cell)) & ~here) & board.Bare,
                _ => here,
            };
            Add(kind, cell, destinations, slot);
        }
    }

    private void Add(MoveKind kind, int from, int destinations, int slot = 0)
    {
        foreach (var to in Cells.In(destinations))
        {
            moves.Add(new Move(kind, from, to, slot));
        }
    }

    /// <param name="Earned">What the way here has won or spent, beyond what the board shows.</param>
    private sealed record Step(Step? Before, Move Move, Sketch Board, float Earned, bool MadePattern, float Worth);
}
