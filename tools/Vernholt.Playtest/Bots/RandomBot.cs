namespace Vernholt.Playtest;

/// <summary>Makes any move at all, and takes Grow for just one more of them.</summary>
public sealed class RandomBot(int seed) : Bot
{
    private readonly SeededRandom random = new(seed);

    public override bool Act(Garden garden)
    {
        if (TryAnyItem(garden, random))
        {
            return true;
        }

        var moves = garden.PossibleMoves().FindAll(move => garden.PieceAt(move.From).IsPlant());
        if (random.Range(0, moves.Count + 1) == 0 && TryGrow(garden))
        {
            return true;
        }

        if (moves.Count > 0)
        {
            var (from, to) = random.Pick(moves);
            garden.Drag(from, to, wait: false);
        }

        return moves.Count > 0;
    }
}
