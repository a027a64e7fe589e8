namespace Vernholt.Tests;

/// <summary>
/// Every achievement can be won with the pointer and the game's own content. Those of the story are in
/// <see cref="StoryTests"/>, which plays it anyway.
/// </summary>
public sealed class AchievementTests
{
    // Entries of the pattern table.
    private const int Line = 0;
    private const int Triangle = 1;

    private static readonly Dictionary<string, Feat> Feats = new()
    {
        ["Wildcard"] = new(() => Asking(Line, "2 Monolith1 1 1"), game => game.Drag((3, 0), (2, 0))),
        ["ConnectTheDots"] = new(
            () => Asking(Line, "Monolith1 2 . 1", "Monolith1"), game => game.DropItem(0, (2, 0))),
        ["ConnectAllTheDots"] = new(() => Asking(Triangle, "Monolith1 Monolith1\n. 1'", "Monolith1"), game =>
        {
            game.DropItem(0, (0, 1));
            game.Grow();
        }),
        ["FlyingRabbit"] = new(() => Asking(Line, "Monolith1 2 .\n. . .\n1' Rabbit", "Monolith1"), game =>
        {
            Head(game, rabbitAt: (1, 2), toward: (1, 1));
            game.DropItem(0, (2, 0));
            game.Grow();
        }),
        ["FlyingArmadillo"] = new(() => Asking(Line, "Monolith1 2 .\nArmadillo 2\n1'", "Monolith1"), game =>
        {
            // The cell under the beam is left as its only way out.
            game.DropItem(0, (2, 0));
            game.Drag((1, 0), (1, 1));
            game.Grow();
        }),
        ["SpecialFriends"] = new(() => Garden.InRound("Rabbit . Armadillo\n.\n1 ."), game =>
        {
            Head(game, rabbitAt: (0, 0), toward: (1, 0));
            game.Drag((0, 2), (1, 2));
        }),
        ["DoubleReward"] = new(() => Asking(Line, "2 2' 2\n. 1' . .\n.\n. 1'\n2 2' 2"), game => game.Grow()),
        ["TripleReward"] = new(
            () => Asking(Line, "1 1 1\n1 1 1\n1 1 1\n.\n.", "Scepter"), game => game.DropItem(0, (0, 0))),
        ["PatternApprentice PatternMaster"] = new(() => Asking(Line, "1 .", "SeedShower", "Scepter"), game =>
        {
            game.DropItem(0, (1, 0));
            game.DropItem(1, (0, 0));
            game.Drag((0, 0), (1, 0));
            game.Drag((1, 0), (0, 0));
            game.Grow();
        }),
        ["MonolithMaster"] = new(() => Garden.InWorld(), game =>
        {
            for (var round = 0; round < 50; round++)
            {
                game.StartRound();
                game.FinishGarden();
                game.WaitForWorld();
                game.Watch();
            }
        }),
        ["DailyChallenger"] = new(() => Garden.InWorld(), EarnTheGemsAndLayTheMosaic),
    };

    public static TheoryData<string> Names => [.. Feats.Keys];

    /// <summary>The ids of the achievements that the games service has on file as complete.</summary>
    public static HashSet<string> Won =>
        [.. GamesServiceData.Read().Achievements.Where(static entry => entry.Value >= 100).Select(entry => entry.Key)];

    [Theory]
    [MemberData(nameof(Names))]
    public void IsWonByPlay(string names)
    {
        var (feat, ids) = (Feats[names], names.Split(' '));
        using var game = feat.Begin();
        Assert.Empty(Won.Intersect(ids));

        feat.Play(game);

        Assert.Empty(ids.Except(Won));
    }

    [Fact]
    public void TheHighScoresAreWonWithPowerUps()
    {
        // About one round in thirty gets this far. The first seed is one of them, until the game is tuned again.
        Assert.Contains(Enumerable.Range(19, 150), static seed =>
        {
            using var game = Garden.InWorld(seed);
            Garden.UnlockPowerUps();
            new SearchingBot().PlayRound(game);
            return Won.IsSupersetOf(["NoviceGardener", "ApprenticeGardener", "MasterGardener"]);
        });
    }

    /// <summary>Early in a round, with the guide asking for a pattern of second-level plants.</summary>
    private static Garden Asking(int pattern, string board, params string[] items)
    {
        var game = Garden.InRound(board, items: items);
        game.AskFor(pattern, PieceType.Plant2);
        return game;
    }

    // A drawing does not say which way a rabbit faces.
    private static void Head(Garden game, (int, int) rabbitAt, (int, int) toward)
    {
        var rabbit = (Rabbit)game.PieceAt(rabbitAt);
        rabbit.SetDirection(Enumerable.Range(0, 6).First(way => rabbit.GetNextSpot(way) == game.Cell(toward)));
    }

    private static void EarnTheGemsAndLayTheMosaic(Garden game)
    {
        var (explorer, mosaic) = (new Explorer(game, new SimpleBot(seed: 1)), PCTriGridUnlock.instance!);
        var terrace = Scenes.FindByName("NavNode_Terrace", includeInactive: true)!.Get<NavNode>()!;
        while (game.State != GameState.Meta
            || Garden.WayTo(terrace) is null
            || mosaic.pieceTypeCount.Any(need => game.Held((GemSlot)need.type) < need.count))
        {
            Assert.True(explorer.Act(), "The story is over, and the gems never sufficed.");
        }

        game.GoTo(terrace);
        game.ZoomOnto(mosaic);
        foreach (var table in mosaic.Tables)
        {
            foreach (var (slot, socket) in table.childSlots.Index())
            {
                if (Garden.ShownFor(mosaic, socket) is not PieceType.Empty and var gem)
                {
                    game.PlaceGem((GemSlot)gem, table, slot);
                }
            }
        }

        game.Watch();
    }

    private sealed record Feat(Func<Garden> Begin, Action<Garden> Play);
}
