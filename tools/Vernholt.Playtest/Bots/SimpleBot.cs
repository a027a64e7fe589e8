namespace Vernholt.Playtest;

/// <summary>
/// A player who has understood the rules but does not look ahead: combines whatever can be, smallest first and toward
/// a larger neighbour, then sows with every plant that is left, and grows.
/// </summary>
public sealed class SimpleBot(int seed) : Bot
{
    /// <summary>With fewer plants than this, it sows rather than combines.</summary>
    private const int FewPlants = 6;

    private readonly SeededRandom random = new(seed);

    public override bool Act(Garden garden)
    {
        if (TryAnyItem(garden, random))
        {
            return true;
        }

        var moves = garden.PossibleMoves().FindAll(move => garden.PieceAt(move.From).IsPlant());
        if (moves.Count == 0)
        {
            return TryGrow(garden);
        }

        var wantsToCombine = garden.Tops.Count(static top => top.IsPlant()) >= FewPlants;
        var (from, to) = moves.MaxBy(move => (
            garden.PieceAt(move.To).IsPlant() == wantsToCombine,
            -(int)garden.PieceAt(move.From).mType,
            LandsBesideItsLike(garden, garden.PieceAt(move.To)),
            random.Value()));
        garden.Drag(from, to, wait: false);
        return true;
    }

    private static bool LandsBesideItsLike(Garden garden, GamePiece target)
    {
        var result = target.IsPlant() ? target.mType + 1 : PieceType.Plant1;
        return garden.Round.grid.AnyAdjacentPiece(target.gridLocation, neighbor => neighbor.mType == result);
    }
}
