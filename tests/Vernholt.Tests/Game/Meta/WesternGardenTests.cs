/*
 * Checks the three places Orchard, Meadow and SunPillar: that solving a puzzle gives the same
 * whether or not the game is quit at once, and that the clues in the Meadow and at the SunPillar
 * match the tables. The tests start in the world, find a place through its node, and read the
 * wanted gems from the puzzle's tables.
 */
namespace Vernholt.Tests;

public class WesternGardenTests
{
    /// <summary>
    /// The order is that of the walk: a place is reached by unlocking the ones before it and then
    /// itself.
    /// </summary>
    private static readonly string[] Way = ["Orchard", "Meadow", "SunPillar"];

    [Theory]
    [InlineData("Orchard", "ShovelDef", 0)]
    [InlineData("Meadow", "SeedShowerDef", 0)]
    [InlineData("SunPillar", "EndlessSeedsDef", 1)]
    public void QuittingAsAPuzzleIsSolvedGivesWhatWatchingItsScriptGives(string place, string prize, int stones)
    {
        // The two calls play separate games, and the asserts inside hold for both, so equal but
        // wrong outcomes fail too.
        Assert.Equal(SolveAndLook(quit: false), SolveAndLook(quit: true));

        string[] SolveAndLook(bool quit)
        {
            using var game = Garden.InWorld();
            // For Meadow the index is 1, so the slice takes the first two: Orchard and Meadow.
            Array.ForEach(Way[..(Array.IndexOf(Way, place) + 1)], static open => NodeOf(open).DoUnlock(false));
            game.GoTo(NodeOf(place));
            var puzzle = PuzzleOf(place);
            var wanted = puzzle.Tables.SelectMany(Wants);
            game.Give([.. wanted.Where(static gem => gem is not (GemSlot.None or GemSlot.Filled))]);
            game.Solve(puzzle);
            if (quit)
            {
                game.Reopen();
                game.GoTo(NodeOf(place));
            }

            var picture = PlacePicture.Take(game);
            Assert.Contains(prize, Garden.OwnedPowerUps.Select(static item => item.Name));
            // Only the SunPillar gives a stone; the other two rows expect 0 here and in the
            // statistic.
            Assert.Equal(stones, game.Held(GemSlot.Stone1));
            Assert.Equal(stones, VernholtStats.GetStat(VernholtStats.PILLERS_FOUND, VernholtStats.StatType.CUMULATIVE));
            Assert.All(Garden.Here.connections, static way => Assert.True(way.targetNode!.unlocked));
            return picture;
        }
    }

    [Fact]
    public void TheCluesShowWhatTheTablesWant()
    {
        using var game = Garden.InWorld();

        var beds = Find("Meadow").FindChild("Beds")!;
        // The first table goes with the left bed and the second with the right, so the order of
        // the tables matters.
        foreach (var (table, bed) in PuzzleOf("Meadow").Tables.Zip(["Left", "Right"]))
        {
            Assert.Equal(
                Wants(table).Select(static gem => Content.Load<Mesh>($"models/places/meadow#{gem}Bloom")),
                beds.FindChild($"{bed}/Slots")!.GetAllInChildren<MeshRenderer>().Select(static flower => flower.Mesh));
        }

        var butterfly = Find("SunPillar").FindChild("Butterfly")!;
        var tiles = butterfly.GetAllInChildren<GemPicture>().SelectMany(static wing => wing.slots.Zip(wing.shows));
        foreach (var table in PuzzleOf("SunPillar").Tables)
        {
            foreach (var (slot, wanted) in table.childSlots.Zip(Wants(table)))
            {
                // Reflects the slot's x about the butterfly's: with the butterfly at 5 and a slot
                // at 3, the tile is expected at 7.
                var across = slot.Position with { X = (2 * butterfly.Transform.Position.X) - slot.Position.X };
                Assert.Equal(wanted, tiles.Single(tile => Vector3.Distance(tile.First.Position, across) < 0.1f).Second);
            }
        }
    }

    private static IEnumerable<GemSlot> Wants(GamePiece_Planter table) =>
        table.desiredPieceTypes.Select(static type => (GemSlot)type);

    private static SceneObject Find(string place) => NodeOf(place).Transform.Root.Owner;

    /// <summary>
    /// A node is found by the name of its own object, NavNode_ and the place, even while it is
    /// switched off.
    /// </summary>
    private static NavNode NodeOf(string place) =>
        Scenes.FindByName($"NavNode_{place}", includeInactive: true)!.Get<NavNode>()!;

    private static PlanterCollectionUnlock PuzzleOf(string place) =>
        NodeOf(place).Owner.GetInChildren<PlanterCollectionUnlock>(includeInactive: true)!;
}
