namespace Vernholt.Playtest;

/// <summary>
/// A count of everything that the player has won. A gem counts whether it is owed, in the tray or on a table, so in
/// play no count ever falls.
/// </summary>
public sealed class Belongings
{
    public static readonly GemSlot[] GemKinds = [.. Enum.GetValues<GemSlot>().Except([GemSlot.None, GemSlot.Filled])];

    private static readonly string[] Deeds =
    [
        VernholtStats.PILLERS_FOUND, VernholtStats.AQUILA_AWAKE, VernholtStats.FIND_HIDDEN_GEM, VernholtStats.FIND_MOM,
    ];

    private readonly Dictionary<string, int> counts = [];

    public int this[string name] => counts.GetValueOrDefault(name);

    public IEnumerable<string> Names => counts.Keys;

    /// <summary>What the finished game holds: one of each of these, and three pillars.</summary>
    public static IEnumerable<(string Name, int Count)> Treasures => GemKinds
        .Where(static gem => gem is GemSlot.Stone1 or GemSlot.Stone2 or GemSlot.Stone3 or GemSlot.Pearl)
        .Select(static gem => gem.ToString())
        .Concat(GardenGame.Instance.allPowerupItems.Select(static item => item.Name))
        .Concat(Deeds)
        .Select(static name => (name, name == VernholtStats.PILLERS_FOUND ? 3 : 1));

    public static Belongings Of(Garden garden)
    {
        var all = new Belongings();
        var placed = Scenes.FindAll<GamePiece_Planter>(includeInactive: true)
            .SelectMany(static table => table.childPieces)
            .ToList();
        foreach (var gem in GemKinds)
        {
            all.counts[gem.ToString()] = garden.Held(gem) + GemLedger.Owed(Garden.ItemOf(gem))
                + placed.Count(piece => piece?.mType == (PieceType)gem);
        }

        foreach (var (slot, item) in GardenGame.Instance.allPowerupItems.Index())
        {
            all.counts[item.Name] = GardenGame.Instance.powerupInventory.GetItemCount(slot);
        }

        foreach (var deed in Deeds)
        {
            all.counts[deed] = VernholtStats.GetStat(deed, VernholtStats.StatType.CUMULATIVE);
        }

        foreach (var node in Scenes.FindAll<NavNode>(includeInactive: true))
        {
            all.counts[node.Name] = node.unlocked ? 1 : 0;
        }

        return all;
    }

    /// <summary>Raises each count to the other's, where that is higher.</summary>
    public void Include(Belongings other)
    {
        foreach (var (name, count) in other.counts)
        {
            counts[name] = Math.Max(count, this[name]);
        }
    }
}
