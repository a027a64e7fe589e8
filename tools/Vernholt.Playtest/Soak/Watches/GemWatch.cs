/*
 * Works out each frame what the gem counts should be and compares them with what the game holds.
 * AfterFrame starts from the last books, adds a finished round's pay and any finds, takes off a
 * cleared mosaic, and fails if the sum differs from a fresh Read. What explains a change is often
 * gone by the time the gems move, so round, meter, ripe and onSolvedMosaic carry it over from
 * earlier frames.
 */
namespace Vernholt.Playtest;

/// <summary>
/// Gems held, placed and spent are always the gems earned. It keeps books of its own on what is earned and spent, and
/// they must agree with the tray and the tables after every frame and across every restart.
/// </summary>
internal sealed class GemWatch(Garden garden, Census census) : Watch
{
    private const int OpeningGift = 3;

    /// <summary>
    /// A kind's position here is its index in the count arrays.
    /// </summary>
    private static readonly GemSlot[] Kinds = Belongings.GemKinds;

    private readonly History<Books> saved = new();
    /// <summary>
    /// The bulb bed's gems as they were in the frame before; one that has since left the board was
    /// picked.
    /// </summary>
    private readonly List<GamePiece> ripe = [];
    private List<GamePiece_Planter> tables = [];
    private Books books = null!;
    /// <summary>
    /// What the solved mosaic will use up, noted while its gems still lie on the tables.
    /// </summary>
    private int[] onSolvedMosaic = new int[Kinds.Length];
    private int placed;
    /// <summary>
    /// Stays set after play stops, until the round's pay has been added.
    /// </summary>
    private BoardHandler? round;
    private float meter;

    public override void ProcessEnds(bool killed) => saved.ProcessEnds(killed);

    public override void SaveWasWiped() => saved.Reset(new Books(new int[Kinds.Length], false, 0));

    public override void WorldCameUp()
    {
        // Read counts the gems on these tables, so they must be found first.
        tables = Scenes.FindAll<GamePiece_Planter>(includeInactive: true);
        books = Read();
        if (saved.Survivors is [.., var left] && !saved.Survivors.Any(books.Matches))
        {
            Fail($"The game was left with {left} and came back with {books}.");
        }

        saved.Reset(books);
        (placed, round, onSolvedMosaic) = (On(tables).Sum(), null, On([]));
        // Gems of the world before the restart must not pass for picked ones.
        ripe.Clear();
    }

    public override void AfterFrame(bool worldIsUp)
    {
        if (!worldIsUp)
        {
            return;
        }

        var now = Read();
        // The array in books also belongs to the history of saves, so the sums are done on a copy.
        var expected = (int[])books.Gems.Clone();
        AddRoundsPay(expected);
        AddFinds(expected, now);
        TakeOffMosaic(expected);
        if (!expected.SequenceEqual(now.Gems))
        {
            Fail($"From {books} the books come to {now with { Gems = expected }}, but there are {now}.");
        }

        if (!now.Matches(books))
        {
            saved.Record(books = now);
        }

        // Only a change by one is a move of the player's: 4 to 5 is a gem laid, while 5 to 2
        // counts as neither.
        var placedNow = On(tables).Sum();
        census.CountIf(placedNow == placed + 1, "gem laid on a table");
        census.CountIf(placedNow == placed - 1, "gem taken back");
        placed = placedNow;
    }

    private static int IndexOf(GamePiece gem) => Array.IndexOf(Kinds, (GemSlot)gem.mType);

    private static int[] On(IEnumerable<GamePiece_Planter> tables)
    {
        var counts = new int[Kinds.Length];
        foreach (var table in tables)
        {
            foreach (var gem in table.childPieces)
            {
                if (gem is not null)
                {
                    counts[IndexOf(gem)]++;
                }
            }
        }

        return counts;
    }

    private Books Read()
    {
        // On returns a new array, so the tray and the gems still owed can be added to it directly.
        var (game, gems) = (GardenGame.Instance, On(tables));
        foreach (var (slot, item) in game.allMetaInventoryItemPossibilities.Index())
        {
            gems[IndexOf(item.spawnPrefab!)] += game.metaInventory.GetItemCount(slot) + GemLedger.Owed(item);
        }

        // The tutorial hides the save.
        var wasWelcomed = SaveGame.TryGetInt("introComplete", out var intro) && intro == 1;
        var mosaics = VernholtStats.GetStat(VernholtStats.DAILY_MOSAICS, VernholtStats.StatType.CUMULATIVE);
        return new Books(gems, wasWelcomed, mosaics);
    }

    // From the score and the board, not from the result screen's tally.
    private void AddRoundsPay(int[] gems)
    {
        if (garden.State == GameState.Playing)
        {
            (round, meter) = (garden.Round, GardenGame.Instance.metaInventory.redEnergy);
        }
        else if (round is not null)
        {
            var rules = round.gameDef;
            // With 100 points to a gem, a meter of 0.25 and a score of 180 make 205 points and 2
            // gems. The point taken off means that exactly 200 points pay 1 gem and 201 pay 2.
            var points = MathF.Round(meter * rules.pointsPerGem) + round.roundData.score;
            gems[IndexOf(rules.rewardItem!.spawnPrefab!)] += (int)(MathF.Max(points - 1, 0) / rules.pointsPerGem);
            foreach (var reward in rules.pieceRewards)
            {
                gems[IndexOf(reward.Gem.spawnPrefab!)] +=
                    reward.Count * garden.Tops.Count(top => top.pieceDefinition == reward.Piece);
            }

            // Forgetting the round here makes it pay once, in the first frame after play.
            round = null;
        }
    }

    private void AddFinds(int[] gems, Books now)
    {
        // Must run before the list is filled anew, as it compares last frame's gems with where
        // they are now.
        var picked = ripe.FindAll(static gem => gem.HasLeftBoard);
        picked.ForEach(gem => gems[IndexOf(gem)]++);
        census.Count("gem picked from the bulb bed", picked.Count);
        ripe.Clear();
        foreach (var gem in Scenes.Running<GamePiece_Plant_Meta>())
        {
            ripe.Add(gem);
        }

        gems[Array.IndexOf(Kinds, GemSlot.Red)] += now.WasWelcomed && !books.WasWelcomed ? OpeningGift : 0;
        gems[Array.IndexOf(Kinds, GemSlot.White)] += now.Mosaics - books.Mosaics;
        census.Count("mosaic solved", now.Mosaics - books.Mosaics);

        // There is one of each of these in the world.
        for (var kind = Array.IndexOf(Kinds, GemSlot.Stone1); kind < Kinds.Length; kind++)
        {
            // Only a step from none to one is accepted as a find. Any other rise stays out of the
            // expected count, and AfterFrame fails on it.
            var found = gems[kind] == 0 && now.Gems[kind] == 1;
            gems[kind] += found ? 1 : 0;
            census.CountIf(found, $"found {Kinds[kind]}");
        }
    }

    // The gems that a solved mosaic asked for are spent when the next day clears it.
    private void TakeOffMosaic(int[] gems)
    {
        var isSolved = GardenGame.Instance.dailyChallengeComplete;
        for (var kind = 0; kind < Kinds.Length && !isSolved; kind++)
        {
            // Uses the counts noted in an earlier frame. They are set to zero below while no
            // mosaic is solved, so they come off once.
            gems[kind] -= onSolvedMosaic[kind];
        }

        census.CountIf(!isSolved && onSolvedMosaic.Sum() > 0, "solved mosaic cleared by a new day");
        onSolvedMosaic = On(isSolved ? PCTriGridUnlock.instance!.Tables : []);
        for (var kind = 0; kind < Kinds.Length && isSolved; kind++)
        {
            var asked = PCTriGridUnlock.instance!.Recipe.Count(gem => (GemSlot)gem == Kinds[kind]);
            // Gems beyond the recipe are not spent: with 3 of a kind on the tables and 2 asked
            // for, 2 are noted.
            onSolvedMosaic[kind] = Math.Min(onSolvedMosaic[kind], asked);
        }
    }

    /// <param name="Gems">Of each kind: in the tray, owed by the result screen, and on tables.</param>
    private sealed record Books(int[] Gems, bool WasWelcomed, int Mosaics)
    {
        /// <summary>
        /// Compares the arrays by content; a record's own equality would compare them by reference.
        /// </summary>
        public bool Matches(Books other) =>
            Gems.SequenceEqual(other.Gems) && (WasWelcomed, Mosaics) == (other.WasWelcomed, other.Mosaics);

        public override string ToString() =>
            $"[{string.Join(", ", Kinds.Zip(Gems, (kind, count) => $"{count} {kind}"))}; mosaics: {Mosaics}]";
    }
}
