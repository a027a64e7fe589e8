namespace Vernholt.Game;

/// <summary>Cards that are drawn at random and not put back, so that luck evens out over one pass.</summary>
public sealed class RandomizedDeck
{
    /// <summary>What an empty deck yields.</summary>
    public const int NoCard = -1;

    private readonly List<int> items = new(50);

    public void AddItem(int value, int cardCount) => items.AddRange(Enumerable.Repeat(value, Math.Max(0, cardCount)));

    public int DrawRandomItem()
    {
        if (IsEmpty())
        {
            return NoCard;
        }

        var position = SeededRandom.Shared.Range(0, items.Count);
        var card = items[position];
        items.RemoveSwap(position);
        return card;
    }

    public bool IsEmpty() => items.Count == 0;

    public void Clear() => items.Clear();
}
