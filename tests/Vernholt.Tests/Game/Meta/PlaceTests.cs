namespace Vernholt.Tests;

public class PlaceTests
{
    private static readonly string[][] Ways =
        [["Orchard", "Meadow", "SunPillar"], ["Brook", "Pond", "MoonPillar"], ["Perch", "SkyPillar"], ["Gate", "Hill"]];

    [Theory]
    [InlineData("Orchard", "ShovelDef", null)]
    [InlineData("Meadow", "SeedShowerDef", null)]
    [InlineData("SunPillar", "EndlessSeedsDef", GemSlot.Stone1)]
    [InlineData("Brook", "WildCardDef", null)]
    [InlineData("Pond", null, null)]
    [InlineData("MoonPillar", "PieceMoverDef", GemSlot.Stone2)]
    [InlineData("Perch", "EagleDef", null)]
    [InlineData("SkyPillar", "ScepterDef", GemSlot.Stone3)]
    [InlineData("Gate", null, null)]
    [InlineData("Hill", null, null)]
    public void QuittingAsAPuzzleIsSolvedGivesWhatWatchingItsScriptGives(string place, string? prize, GemSlot? stone)
    {
        Assert.Equal(SolveAndLook(quit: false), SolveAndLook(quit: true));

        string[] SolveAndLook(bool quit)
        {
            using var game = At(place);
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
            var stones = stone is null ? 0 : 1;
            Assert.True(prize is null || Garden.OwnedPowerUps.Any(item => item.Name == prize));
            Assert.Equal(stones, game.Held(stone ?? GemSlot.Stone1));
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
                var across = slot.Position with { X = (2 * butterfly.Transform.Position.X) - slot.Position.X };
                Assert.Equal(wanted, tiles.Single(tile => Vector3.Distance(tile.First.Position, across) < 0.1f).Second);
            }
        }
    }

    [Fact]
    public void TheEaglesWingMirrorsItsTableAndEachKiteShowsItsOwn()
    {
        using var game = Garden.InWorld();

        var wing = Find("Perch").GetInChildren<GemPicture>()!;
        AssertShows(
            [wing], PuzzleOf("Perch").Tables.Single(), slot => wing.Transform.ToWorldPoint(slot with { X = -slot.X }));

        var kites = Find("SkyPillar").GetAllInChildren<GemPicture>();
        foreach (var (table, kite) in PuzzleOf("SkyPillar").Tables.Zip(kites))
        {
            AssertShows(kites, table, kite.Transform.ToWorldPoint);
        }

        static void AssertShows(List<GemPicture> clue, GamePiece_Planter table, Func<Vector3, Vector3> placeInClue)
        {
            var tiles = clue.SelectMany(static part => part.slots.Zip(part.shows))
                .Where(static tile => tile.Second != GemSlot.None);
            Assert.Equal(Wants(table), table.childSlots
                .Select(slot => placeInClue(slot.LocalPosition))
                .Select(place => tiles.Single(tile => Vector3.Distance(tile.First.Position, place) < 0.2f).Second));
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(45f)]
    [InlineData(null)]
    public void AfterTheReunionTheMotherAnswersAPressAndTheGardenStaysOpen(float? killedAfterSeconds)
    {
        using var game = At("Hill");
        game.Give(GemSlot.Pearl);
        game.Solve(PuzzleOf("Hill"));
        if (killedAfterSeconds is { } seconds)
        {
            game.Run(seconds);
            game.Reopen(killed: true);
            game.GoTo(NodeOf("Hill"));
        }

        game.Watch();
        Assert.Equal(1, VernholtStats.GetStat(VernholtStats.FIND_MOM, VernholtStats.StatType.CUMULATIVE));

        var mother = Find("Hill").FindChild("Sleeper")!;
        game.Click(Garden.ScreenPointOf(mother.FindChild("Body/Neck/Head")!.Transform.Position));
        game.Run(1);
        Assert.Equal("cuddling", mother.Get<Animator>()!.StateName);

        game.GoTo(NodeOf("Board1"));
        game.StartRound();
        Assert.Equal(GameState.Playing, game.State);
    }

    [Theory]
    [InlineData("Brook")]
    [InlineData("Pond")]
    public void TheWaterShowsTheTableWithNearAndFarSwapped(string place)
    {
        using var game = Garden.InWorld();
        var table = PuzzleOf(place).Tables.Single();
        var image = Find(place).GetInChildren<GemPicture>()!;
        foreach (var (slot, wanted) in table.childSlots.Zip(Wants(table)))
        {
            var mirrored = slot.LocalPosition * new Vector3(1, 1, -1);
            Assert.Equal(wanted, image.shows[Array.FindIndex(image.slots, tile => tile.LocalPosition == mirrored)]);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(5f)]
    public void TheClamGivesOnePearlWheneverTheGameIsKilled(float secondsAfterThePress)
    {
        using var game = At("Pond");
        PressTheClam();
        game.Run(secondsAfterThePress);
        game.Reopen(killed: true);
        game.GoTo(NodeOf("Pond"));
        PressTheClam();
        game.Watch();
        PressTheClam();
        game.Watch();

        Assert.Equal(1, game.Held(GemSlot.Pearl));
        Assert.Equal(1, SaveGame.GetInt("FindHiddenGemCUMULATIVE", 0));
        Assert.Equal("empty", Clam().Get<Animator>()!.StateName);

        void PressTheClam() => game.Click(Garden.ScreenPointOf(Clam().Transform.Position));
        static SceneObject Clam() => Find("Pond").FindChild("Clam")!;
    }

    /// <summary>Opens the way to a place, and walks there.</summary>
    private static Garden At(string place)
    {
        var game = Garden.InWorld();
        var way = Ways.Single(way => way.Contains(place));
        Array.ForEach(way[..(Array.IndexOf(way, place) + 1)], static open => NodeOf(open).DoUnlock(false));
        game.GoTo(NodeOf(place));
        return game;
    }

    private static IEnumerable<GemSlot> Wants(GamePiece_Planter table) =>
        table.desiredPieceTypes.Select(static type => (GemSlot)type);

    private static SceneObject Find(string place) => NodeOf(place).Transform.Root.Owner;

    private static NavNode NodeOf(string place) =>
        Scenes.FindByName($"NavNode_{place}", includeInactive: true)!.Get<NavNode>()!;

    private static PlanterCollectionUnlock PuzzleOf(string place) =>
        NodeOf(place).Owner.GetInChildren<PlanterCollectionUnlock>(includeInactive: true)!;
}
