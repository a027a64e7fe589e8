namespace Vernholt.Playtest;

/// <summary>What a board promises, in points. The weights were found by trying them with <c>balance</c>.</summary>
internal sealed class Appraisal(GameDefinition rules, TargetPattern? pattern)
{
    public const float PatternWorth = 4000;
    public const float ActivationWorth = 500;

    /// <summary>What a first-level plant will add once it is part of a large one.</summary>
    private const float SeedWorth = 150;

    private const float RoomWorth = 250;
    private const float PointShare = 0.4f;
    private const float MateShare = 0.15f;
    private const float ProgressShare = 0.7f;
    private const float Stranded = 80;
    private const float EndlessSeedsWorth = 150;
    private const float TriangleWorth = 3000;

    /// <summary>Promise counts in full while at least this many turns are left to keep it.</summary>
    private const float TurnsToKeepPromise = 4;

    private readonly int[] points = [0, .. rules.mPlantPrefabs.Select(static plant => plant.pointValue)];
    private readonly int monolithPoints = rules.mMonolithPrefab?.pointValue ?? 0;

    /// <param name="turnsLeft">After the one that is being played.</param>
    /// <param name="madePattern">The next pattern is not known, so nothing can be done for it yet.</param>
    public float Of(in Sketch board, int turnsLeft, bool madePattern)
    {
        float score = 0, promise = 0;
        var besideBare = Cells.Around(board.Bare);
        for (var level = 1; level <= Sketch.TopLevel; level++)
        {
            var plants = board.PlantsOf(level);
            score += Cells.CountOf(plants) * points[level];
            promise += Cells.CountOf(plants) * ((SeedWorth * (1 << (level - 1))) + (PointShare * points[level]));
            if (level < Sketch.TopLevel && plants != 0)
            {
                // A plant has a future beside its like, or beside a smaller one that may become its like.
                var around = Cells.Around(plants);
                var nextInLine = level == 1 ? besideBare : Cells.Around(board.PlantsOf(level - 1));
                var gain = MateShare * (points[level + 1] - (2 * points[level]));
                promise += gain * (Cells.CountOf(plants & around) + (0.5f * Cells.CountOf(plants & ~around & nextInLine)));
                promise -= Stranded * Cells.CountOf(plants & ~(around | nextInLine | besideBare));
            }
        }

        promise += RoomWorth * MathF.Sqrt(Cells.CountOf(board.Bare & Cells.Around(board.Plants)));
        promise += EndlessSeedsWorth * Cells.CountOf(Cells.Around(board.EndlessSeeds) & (board.Bare | board.PlantsOf(1)));
        var trust = MathF.Min(turnsLeft / TurnsToKeepPromise, 1);
        var progress = madePattern || turnsLeft == 0 ? 0 : pattern?.Progress(board) ?? 0;
        return float.Lerp(score, promise, trust) + OfMonoliths(board.Monoliths)
            + (PatternWorth * ProgressShare * progress * progress);
    }

    // Three that see one another merge once all are activated.
    private float OfMonoliths(int monoliths)
    {
        var corners = 1;
        foreach (var triangle in Cells.CountOf(monoliths) > 1 ? Cells.Triangles : [])
        {
            corners = Math.Max(corners, Cells.CountOf(triangle & monoliths));
        }

        return (Cells.CountOf(monoliths) * monolithPoints) + (TriangleWorth * (corners - 1));
    }
}
