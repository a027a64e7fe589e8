/*
 * Checks the places of the world and their puzzles: what solving one gives, what its clue shows,
 * and what the player is told there. At opens the way to a place and walks there; PuzzleOf, Find
 * and NodeOf then reach into its scene, and Wants reads the solution from a table. Clues are
 * checked by geometry: a slot's position is carried over to the clue, often mirrored, and the tile
 * found there must show the gem the slot wants. Several tests also quit or kill the game partway,
 * to see that the save catches up.
 */
namespace Vernholt.Tests;

public class PlaceTests
{
    /// <summary>
    /// Each row is a path outward in walking order, and At relies on that order to unlock what
    /// comes before a place. A new place belongs behind the one that leads to it.
    /// </summary>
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
        // Two separate games are played, one reopened right after solving. Equal pictures mean
        // that quitting loses none of the reward; the asserts inside run for both.
        Assert.Equal(SolveAndLook(quit: false), SolveAndLook(quit: true));

        string[] SolveAndLook(bool quit)
        {
            using var game = At(place);
            var puzzle = PuzzleOf(place);
            var wanted = puzzle.Tables.SelectMany(Wants);
            // None and Filled are slot values too, but not gems to be held, so they are not handed
            // out.
            game.Give([.. wanted.Where(static gem => gem is not (GemSlot.None or GemSlot.Filled))]);
            game.Solve(puzzle);
            if (quit)
            {
                game.Reopen();
                game.GoTo(NodeOf(place));
            }

            var picture = PlacePicture.Take(game);
            // Only the pillars give a stone. For the other places the count must be 0, both for
            // the held stone and for the statistic.
            var stones = stone is null ? 0 : 1;
            Assert.True(prize is null || Garden.OwnedPowerUps.Any(item => item.Name == prize));
            Assert.Equal(stones, game.Held(stone ?? GemSlot.Stone1));
            Assert.Equal(stones, VernholtStats.GetStat(VernholtStats.PILLERS_FOUND, VernholtStats.StatType.CUMULATIVE));
            Assert.All(Garden.Here.connections, static way => Assert.True(way.targetNode!.unlocked));
            if (stone is not null)
            {
                // The Gate is on another path than the pillars, so it is opened here. The picture
                // was taken before, which keeps this trip out of the comparison.
                NodeOf("Gate").DoUnlock(false);
                game.GoTo(NodeOf("Gate"));
                // The seal is named after its pillar: SunPillar leads to Seals/Sun.
                var seal = Find("Gate").FindChild($"Seals/{place.Replace("Pillar", "")}")!;
                Assert.True(seal.Get<Animator>()!.GetBool("found"));
            }

            return picture;
        }
    }

    [Theory]
    [InlineData("Crossroads")]
    [InlineData("Orchard")]
    [InlineData("Meadow")]
    [InlineData("SunPillar")]
    [InlineData("Brook")]
    [InlineData("Pond")]
    [InlineData("MoonPillar")]
    [InlineData("Perch")]
    [InlineData("SkyPillar")]
    public void AZoomTellsHowToEarnTheRarestGemThatIsLacking(string place)
    {
        using var game = At(place);
        var wanted = PuzzleOf(place).Tables.SelectMany(Wants).ToList();
        // The order matters: it runs from the rarest gem down. White's advice is expected while
        // any white is lacking, even if blue, yellow and red are lacking too.
        foreach (var gem in new[] { GemSlot.White, GemSlot.Blue, GemSlot.Yellow, GemSlot.Red })
        {
            var advice = Localization.Translate($"gem_{gem.ToString().ToLowerInvariant()}_advice");
            // If the puzzle wants two white gems and none is held, the advice must come twice,
            // with a gem given after each. If it wants none, the loop is skipped and only the
            // check below counts.
            while (game.Held(gem) < wanted.Count(slot => slot == gem))
            {
                Assert.Equal(advice, LineOfAZoom());
                game.Give(gem);
            }

            Assert.NotEqual(advice, LineOfAZoom());
        }

        string LineOfAZoom()
        {
            game.ZoomOnto(PuzzleOf(place));
            // The line is read while zoomed in. Zooming out and stepping afterwards lets the next
            // call begin a new zoom.
            var line = UIManager.Instance!.CurrentPlayerMessage;
            game.ZoomOut();
            game.Step();
            return line;
        }
    }

    [Fact]
    public void ALineEndsWhenThePlayerLeavesItsPlace()
    {
        using var game = At("Crossroads");
        NodeOf("Orchard").DoUnlock(false);
        SetOffTo("Orchard");
        game.RunUntil(static () => UIManager.Instance!.CurrentPlayerMessage != "", what: "the hint");
        // The hint is still showing when the player turns back; half a second into that walk it
        // must be gone.
        SetOffTo("Crossroads");
        Assert.Empty(UIManager.Instance!.CurrentPlayerMessage);

        void SetOffTo(string place)
        {
            game.Run(1);
            game.ClickInWorld(Garden.Here.connections.Single(way => way.targetNode == NodeOf(place)).arrowObject!);
            game.Run(0.5f);
        }
    }

    [Fact]
    public void TheCluesShowWhatTheTablesWant()
    {
        using var game = Garden.InWorld();

        var beds = Find("Meadow").FindChild("Beds")!;
        // Tables and beds are paired by order, so the first table belongs to the left bed. A
        // flower's mesh is named after its gem, which lets the meshes stand for the wanted gems.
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
                // Mirrors the slot across the butterfly's middle, in world space. With the
                // butterfly at x = 10, a slot at x = 8 is looked for at x = 12.
                var across = slot.Position with { X = (2 * butterfly.Transform.Position.X) - slot.Position.X };
                // Single throws unless exactly one tile lies within 0.1, so a missing tile and a
                // doubled one both fail the test.
                Assert.Equal(wanted, tiles.Single(tile => Vector3.Distance(tile.First.Position, across) < 0.1f).Second);
            }
        }
    }

    [Fact]
    public void TheEaglesWingMirrorsItsTableAndEachKiteShowsItsOwn()
    {
        using var game = Garden.InWorld();

        var wing = Find("Perch").GetInChildren<GemPicture>()!;
        // The wing is a mirror image, so x is negated in the table's own space before the point is
        // placed in the wing's.
        AssertShows(
            [wing], PuzzleOf("Perch").Tables.Single(), slot => wing.Transform.ToWorldPoint(slot with { X = -slot.X }));

        var kites = Find("SkyPillar").GetAllInChildren<GemPicture>();
        foreach (var (table, kite) in PuzzleOf("SkyPillar").Tables.Zip(kites))
        {
            // A kite isn't mirrored. The tiles of all the kites are searched, but the place comes
            // from the kite paired with this table.
            AssertShows(kites, table, kite.Transform.ToWorldPoint);
        }

        static void AssertShows(List<GemPicture> clue, GamePiece_Planter table, Func<Vector3, Vector3> placeInClue)
        {
            // Tiles that show None are left out, so a blank one lying near a wanted place can't
            // count as a second match.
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
        // Null means that the game is not killed. Otherwise it is killed 1 or 45 seconds after
        // solving and the player walks back to the Hill.
        if (killedAfterSeconds is { } seconds)
        {
            game.Run(seconds);
            game.Reopen(killed: true);
            game.GoTo(NodeOf("Hill"));
        }

        game.Watch();
        // The finding must be counted once, neither lost by the kill nor counted again after it.
        Assert.Equal(1, VernholtStats.GetStat(VernholtStats.FIND_MOM, VernholtStats.StatType.CUMULATIVE));

        var mother = Find("Hill").FindChild("Sleeper")!;
        game.Click(Garden.ScreenPointOf(mother.FindChild("Body/Neck/Head")!.Transform.Position));
        game.Run(1);
        Assert.Equal("cuddling", mother.Get<Animator>()!.StateName);

        game.GoTo(NodeOf("Home"));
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
            // Near and far are swapped by negating z: a slot at (1, 0, 2) is looked for at (1, 0,
            // -2), in the picture's own space.
            var mirrored = slot.LocalPosition * new Vector3(1, 1, -1);
            // The positions must match exactly. If no tile does, FindIndex gives -1 and the
            // indexing throws, which fails the test.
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
        // This third press meets a clam that has already given its pearl, and must add nothing to
        // the counts below.
        PressTheClam();
        game.Watch();

        Assert.Equal(1, game.Held(GemSlot.Pearl));
        Assert.Equal(1, SaveGame.GetInt("FindHiddenGemCUMULATIVE", 0));
        Assert.Equal("empty", Clam().Get<Animator>()!.StateName);

        void PressTheClam() => game.Click(Garden.ScreenPointOf(Clam().Transform.Position));
        // Looked up on each use, because the game is reopened between the presses.
        static SceneObject Clam() => Find("Pond").FindChild("Clam")!;
    }

    [Fact]
    public void ThePondsLilyHidesNoTileForLongAndIsClearOfThemOnceAZoomIsIn()
    {
        // A tile counts as hidden when the lily's centre is nearer than 0.71, measured flat in x
        // and z. The lily is sampled ten times a second for 44 seconds.
        const float Reach = 0.56f + 0.15f, Step = 0.1f, Seconds = 44;
        using var game = At("Pond");
        var tiles = Find("Pond").GetInChildren<GemPicture>()!.slots;
        var lily = Find("Pond").FindChild("Clue/Leaf")!.GetInChildren<MeshRenderer>()!.Transform;

        // Waits until the lily covers a tile, so that the zoom has something to clear away.
        game.RunUntil(() => Hides().Any(), withinSeconds: 30, what: "the lily over the picture");
        game.ZoomOnto(PuzzleOf("Pond"));
        game.Run(1);
        Assert.DoesNotContain(true, Hides());

        var (now, longest, total) = (new float[tiles.Length], new float[tiles.Length], new float[tiles.Length]);
        for (var time = 0f; time < Seconds; time += Step)
        {
            game.Run(Step);
            foreach (var (tile, covered) in Hides().Index())
            {
                // A clear sample ends the current stretch but not the total. Three covered
                // samples, one clear and two covered give a longest of 0.3 and a total of 0.5.
                now[tile] = covered ? now[tile] + Step : 0;
                longest[tile] = MathF.Max(longest[tile], now[tile]);
                total[tile] += covered ? Step : 0;
            }
        }

        Assert.All(longest, time => Assert.InRange(time, 0, 2.5f));
        // A tile may be covered for a fifth of the time at most, 8.8 of the 44 seconds, however
        // the stretches fall.
        Assert.All(total, time => Assert.InRange(time, 0, Seconds / 5));

        // Evaluated lazily from the current positions, so each call sees where the lily is at that
        // moment.
        IEnumerable<bool> Hides() => tiles.Select(tile => Vector2.Distance(
            new Vector2(tile.Position.X, tile.Position.Z), new Vector2(lily.Position.X, lily.Position.Z)) < Reach);
    }

    /// <summary>Opens the way to a place, and walks there.</summary>
    private static Garden At(string place)
    {
        var game = Garden.InWorld();
        // MoonPillar is third in its row, so Brook, Pond and MoonPillar are unlocked in turn. A
        // place in no row, such as Crossroads, gives an empty way: IndexOf is -1, the slice ends
        // at 0 and nothing is unlocked.
        var way = Array.Find(Ways, way => way.Contains(place)) ?? [];
        Array.ForEach(way[..(Array.IndexOf(way, place) + 1)], static open => NodeOf(open).DoUnlock(false));
        game.GoTo(NodeOf(place));
        return game;
    }

    /// <summary>
    /// The gems come in the order of the table's slots, which is why callers can zip them with
    /// childSlots.
    /// </summary>
    private static IEnumerable<GemSlot> Wants(GamePiece_Planter table) =>
        table.desiredPieceTypes.Select(static type => (GemSlot)type);

    private static SceneObject Find(string place) => NodeOf(place).Transform.Root.Owner;

    /// <summary>
    /// Distant nodes are switched off, so inactive ones are searched too. Single demands exactly
    /// one node under a root of that name.
    /// </summary>
    private static NavNode NodeOf(string place) =>
        Scenes.FindAll<NavNode>(includeInactive: true).Single(node => node.Transform.Root.Name == place);

    private static PlanterCollectionUnlock PuzzleOf(string place) =>
        NodeOf(place).Owner.GetInChildren<PlanterCollectionUnlock>(includeInactive: true)!;
}
