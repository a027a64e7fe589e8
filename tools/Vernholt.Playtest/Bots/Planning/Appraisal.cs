namespace Vernholt.Playtest;

/// <summary>What a board promises, in points. The weights were found by trying them with <c>balance</c>.</summary>
internal sealed class Appraisal(GameDefinition rules, TargetPattern? pattern, HeldItem[] items)
{
    public const float PatternWorth = 4000;
    public const float ActivationWorth = 1500;

    /// <summary>What a first-level plant will add once it is part of a large one.</summary>
    private const float SeedWorth = 150;

    private const float PointShare = 0.4f;
    private const float MateShare = 0.2f;
    private const float ProgressShare = 0.7f;
    private const float ItemShare = 0.8f;
    private const float RoomWorth = 120;
    private const float EndlessSeedsWorth = 150;
    private const float CornerOfLoopWorth = 3000;
    private const float StrandedCost = 60;
    private const float InTheWayCost = 500;

    /// <summary>Promise counts in full while at least this many turns are left to keep it.</summary>
    private const float TurnsToKeepPromise = 4;

    /// <summary>Large plants that are held back any earlier than this choke the board.</summary>
    private const int TurnsToGather = 7;

    private readonly int[] points = [0, .. rules.mPlantPrefabs.Select(static plant => plant.pointValue)];
    private readonly int monolithPoints = rules.mMonolithPrefab?.pointValue ?? 0;

    /// <param name="turnsLeft">After the one that is being played.</param>
    /// <param name="madePattern">The next pattern is not known, so nothing can be done for it yet.</param>
    public float Of(in Sketch board, int turnsLeft, bool madePattern)
    {
        var (score, promise) = (0f, OfRoom(board));
        for (var level = 1; level <= Sketch.TopLevel; level++)
        {
            var count = Cells.CountOf(board.PlantsOf(level));
            score += count * points[level];
            promise += count * ((SeedWorth * (1 << (level - 1))) + (PointShare * points[level]));
            promise += count > 0 && level < Sketch.TopLevel ? OfCompany(board, level) : 0;
        }

        var trust = MathF.Min(turnsLeft / TurnsToKeepPromise, 1);
        var progress = madePattern || turnsLeft == 0 ? 0 : pattern?.Progress(board) ?? 0;
        return float.Lerp(score, promise, trust) + OfMonoliths(board.Monoliths)
            + (turnsLeft is > 0 and <= TurnsToGather ? OfItems(board) : 0)
            + (PatternWorth * ProgressShare * progress * progress);
    }

    // Soil to sow on, and what will hardly move again kept out of the middle.
    private static float OfRoom(in Sketch board)
    {
        var sowable = board.Bare & Cells.Around(board.Plants);
        var fed = Cells.Around(board.EndlessSeeds) & (board.Bare | board.PlantsOf(1));
        var inTheWay = Cells.Exposure(board.Monoliths | board.PlantsOf(6))
            + (0.5f * Cells.Exposure(board.PlantsOf(5))) + (0.2f * Cells.Exposure(board.PlantsOf(4)));
        return (RoomWorth * MathF.Sqrt(Cells.CountOf(sowable))) + (EndlessSeedsWorth * Cells.CountOf(fed))
            - (InTheWayCost * inTheWay);
    }

    // A plant has a future beside its like, or beside a smaller one that may become its like.
    private float OfCompany(in Sketch board, int level)
    {
        var plants = board.PlantsOf(level);
        var alone = plants & ~Cells.Around(plants);
        var hopeful = alone & Cells.Around(level == 1 ? board.Bare : board.PlantsOf(level - 1));
        var stranded = alone & ~hopeful & ~Cells.Around(board.Bare);
        var gain = MateShare * (points[level + 1] - (2 * points[level]));
        return (gain * (Cells.CountOf(plants & ~alone) + (0.5f * Cells.CountOf(hopeful))))
            - (StrandedCost * Cells.CountOf(stranded));
    }

    // Rain and the scepter are kept for the last turn, and the large plants are gathered for them.
    private float OfItems(in Sketch board)
    {
        var worth = 0;
        for (var slot = 0; slot < items.Length; slot++)
        {
            if (board.ItemsIn(slot) == 0 || items[slot].Kind is not (MoveKind.RainShower or MoveKind.Scepter))
            {
                continue;
            }

            var best = 0;
            foreach (var cell in Cells.In(items[slot].Kind == MoveKind.Scepter ? board.PlantsOf(5) : Cells.Middle))
            {
                best = Math.Max(best, GainFromRaising(board, board.ReachOf(items[slot].Kind, cell)));
            }

            worth += best;
        }

        return ItemShare * worth;
    }

    // The small plants hardly count.
    private int GainFromRaising(in Sketch board, int set) =>
        (Cells.CountOf(set & board.PlantsOf(5)) * (points[6] - points[5]))
        + (Cells.CountOf(set & board.PlantsOf(4)) * (points[5] - points[4]));

    // Three that see one another merge once all are activated.
    private float OfMonoliths(int monoliths)
    {
        var corners = 1;
        foreach (var triangle in Cells.CountOf(monoliths) > 1 ? Cells.Triangles : [])
        {
            corners = Math.Max(corners, Cells.CountOf(triangle & monoliths));
        }

        return (Cells.CountOf(monoliths) * monolithPoints) + (CornerOfLoopWorth * (corners - 1));
    }
}
