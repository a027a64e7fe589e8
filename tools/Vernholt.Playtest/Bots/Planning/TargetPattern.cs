namespace Vernholt.Playtest;

/// <summary>The pattern that the guide asks for, in every place on the soil where it could be made.</summary>
internal sealed class TargetPattern
{
    private readonly Placement[] placements;
    private readonly int level;
    private readonly int fixedLevel;

    private TargetPattern(HexPattern pattern, PieceType type)
    {
        level = Sketch.LevelOf(type);
        var fixedCells = pattern.requiredTypes?.Length ?? 0;
        fixedLevel = Sketch.LevelOf(pattern.TypeAt(0, type));
        placements =
        [
            .. Cells.Placements(pattern.offsets)
                .Select(cells => new Placement(cells[fixedCells..].Sum(), cells[..fixedCells].Sum()))
                .Distinct(),
        ];
    }

    public static TargetPattern? Of(GameInstanceData round) =>
        round.patternsActive
        && GardenGame.Instance.patterns.allPatterns.ElementAtOrDefault(round.currentPatternIndex) is { } pattern
            ? new TargetPattern(pattern, round.currentPatternType)
            : null;

    /// <summary>The cells of a match, or none.</summary>
    public int MatchIn(in Sketch board)
    {
        var jokers = board.Dormant | board.Cards;
        var fits = jokers | (board.PlantsOf(level) & board.Mature);
        var fitsFixed = jokers | (board.PlantsOf(fixedLevel) & board.Mature);
        foreach (var (free, fixedCells) in placements)
        {
            if ((free & ~fits) == 0 && (fixedCells & ~fitsFixed) == 0)
            {
                return free | fixedCells;
            }
        }

        return 0;
    }

    /// <summary>How near the best placement is to a match, from 0 to 1.</summary>
    public float Progress(in Sketch board)
    {
        var (forFree, forFixed) = (new Fitness(board, level), new Fitness(board, fixedLevel));
        var best = 0f;
        foreach (var (free, fixedCells) in placements)
        {
            best = MathF.Max(best, forFree.Of(free) + (fixedCells == 0 ? 0 : forFixed.Of(fixedCells)));
        }

        return placements is [var any, ..] ? best / Cells.CountOf(any.Free | any.Fixed) : 0;
    }

    /// <summary>Its cells that take the round's level, and those that insist on another, one for them all.</summary>
    private readonly record struct Placement(int Free, int Fixed);

    /// <summary>How well the cells of a board serve where a level is wanted.</summary>
    private readonly struct Fitness(in Sketch board, int level)
    {
        private readonly int ready = board.Dormant | board.Cards | board.PlantsOf(level);
        private readonly int oneShort = level > 1 ? board.PlantsOf(level - 1) : 0;
        private readonly int twoShort = level > 2 ? board.PlantsOf(level - 2) : 0;
        private readonly int spoiled = (board.Monoliths & ~board.Dormant) | Above(board, level);

        public float Of(int set) =>
            Cells.CountOf(set & ready) + (0.45f * Cells.CountOf(set & oneShort))
            + (0.2f * Cells.CountOf(set & twoShort)) - (1.5f * Cells.CountOf(set & spoiled));

        private static int Above(in Sketch board, int level) =>
            level >= Sketch.TopLevel ? 0 : board.PlantsOf(level + 1) | Above(board, level + 1);
    }
}
