/*
 * Covers the patterns of plants that the game asks for and the rewards it pays when they appear.
 * Most cases set a known pattern with AskFor, then make a move elsewhere on the board, which
 * triggers the search for matches. A match pays from the reward deck, raises the difficulty and
 * chooses another pattern. Further cases call PatternUtilities directly or compare the state
 * before and after an undo or a restart.
 */
namespace Vernholt.Tests;

public class PatternTests
{
    /// <summary>
    /// These are indices into patterns.allPatterns, so they depend on the order of that list.
    /// </summary>
    private const int Line = 0;
    private const int Triangle = 1;

    // The moves are made in the last row, out of the way.
    private const string LastRow = "\n1 .";

    /// <summary>
    /// The drawings have two rows, even if the second is only a dot, so that LastRow is always row
    /// 2. An ungrown plant breaks a match, while Monolith1 and WildCard can take part. Five 2s in a
    /// row hold overlapping lines but pay once. Two lines without a shared cell pay twice.
    /// </summary>
    [Theory]
    [InlineData(Line, "2 2 2\n.", 1)]
    [InlineData(Line, ". . 2\n. . 2", 0)]
    [InlineData(Triangle, ". . 2 2\n. . 2", 1)]
    [InlineData(Triangle, ". . 2\n. 2 2", 1)]
    [InlineData(Line, "2 2' 2\n.", 0)]
    [InlineData(Line, "2 3 2\n.", 0)]
    [InlineData(Line, "2 Monolith1 WildCard\n.", 1)]
    [InlineData(Line, "2 2 2 2 2\n.", 1)]
    [InlineData(Line, "2 2 2 . .\n3 2 2 2", 2)]
    public void EachSeparateOccurrenceIsPaidAndThePatternChangesOnce(int pattern, string board, int matches)
    {
        using var game = InRoundPayingThreeTurns(board, pattern);

        game.Drag((0, 2), (1, 2));

        // The move itself costs no turn, so two matches give 20 + 6 = 26. The difficulty still
        // rises by only one, as both are paid in the same move.
        Assert.Equal(20 + (3 * matches), game.TurnsLeft);
        Assert.Equal(Math.Min(matches, 1), game.Round.roundData.patternDifficulty);
        Assert.Equal(matches == 0, game.Round.roundData.currentPatternIndex == pattern);
        Assert.Null(Scenes.FindByName("PatternGlow"));
    }

    [Fact]
    public void TheBubbleShowsTheCurrentPatternAfterAPayoutAnUndoAndARestart()
    {
        using var game = InRoundPayingThreeTurns("2 2 2\n.", Line);
        var first = Shown();

        game.Drag((0, 2), (1, 2));
        Assert.NotEqual(first, Shown());
        game.Undo();
        Assert.Equal((first, 20), (Shown(), game.TurnsLeft));

        // No plant 5 is on the board, so the next drag cannot pay and the pattern is still current
        // when the game is reopened.
        game.AskFor(Triangle, PieceType.Plant5);
        var kept = Shown();
        game.Drag((0, 2), (1, 2));
        game.Reopen();
        game.Grow();
        Assert.Equal((kept, Triangle), (Shown(), (int)game.Round.roundData.currentPatternIndex));

        // Describes the preview by the mesh and position of each cell, so a change of level or of
        // shape changes the text.
        static string Shown() => string.Join(' ', Scenes.Find<PatternWorldPreview>()!.previewObj!
            .GetAllInChildren<MeshRenderer>()
            .Select(cell => $"{cell.Mesh.Name}{cell.Transform.Parent!.LocalPosition}"));
    }

    [Fact]
    public void AWildCardCanBeDraggedAndLastsThreePatterns()
    {
        using var game = Garden.InRound("2 2 WildCard .");
        for (var uses = 2; uses >= 0; uses--)
        {
            game.Round.RefillRewardDeck([new RewardPossibility()]);
            // No plant 6 is present, so dragging the wild card away pays nothing. Asking for
            // Plant2 before it is dragged back makes the return complete the line and spend one
            // use.
            game.AskFor(Line, PieceType.Plant6);
            game.Drag((2, 0), (3, 0));
            game.AskFor(Line, PieceType.Plant2);
            game.Drag((3, 0), (2, 0));
            // Reopening in each pass shows that the remaining uses are saved. After the third use
            // the piece is gone, which the null fallback counts as 0.
            game.Reopen();
            Assert.Equal(uses, Scenes.Find<GamePiece_WildCard>()?.mUses ?? 0);
        }

        Assert.Equal("2 2 . .", game.Board);
    }

    [Fact]
    public void TheFirstPatternIsSmallAndNeverOneThatTheBoardShowsAlready()
    {
        // The board already holds a line and a triangle of 2s. Three cells at difficulty 0 would
        // normally ask for Plant2, so the level has to move up to Plant3.
        using var game = Garden.InRound("2 2 2\n2 2 1'");

        game.Grow();

        var round = game.Round.roundData;
        Assert.Equal(3, GardenGame.Instance.patterns.allPatterns[round.currentPatternIndex].offsets.Length);
        Assert.Equal(PieceType.Plant3, round.currentPatternType);
    }

    [Fact]
    public void EveryPatternFitsTheBoard()
    {
        using var game = Garden.InRound("WildCard");
        // With a wild card on every tile no level can prevent a match. A pattern fails here only
        // if its shape fits nowhere.
        game.Round.grid.BareTiles().ForEach(tile => BoardDrawing.Place(game.Round, "WildCard", tile.gridLocation));

        Assert.All(GardenGame.Instance.patterns.allPatterns, pattern =>
            Assert.True(PatternUtilities.FindAPatternMatch(game.Round.grid, pattern, PieceType.Plant2, null, out _)));
    }

    [Fact]
    public void AMatchWithAnEmptiedCellCentresOnThePiecesThatRemain()
    {
        using var game = Garden.InRound("2 2 2");
        var grid = game.Round.grid;
        var pattern = GardenGame.Instance.patterns.allPatterns[Line];
        Assert.True(PatternUtilities.FindAPatternMatch(grid, pattern, PieceType.Plant2, null, out var match));

        // Taking the root object removes the tile together with its plant. The match still lists
        // three locations, but the centre must be the mean of the two pieces left.
        grid.GetObjectAt(match!.usedLocations[0], getStackedObject: false)!.Destroy();
        game.Run(0.1f);

        var left = match.usedLocations.Skip(1).Select(cell => grid.GetGamePieceAt(cell, true)!.Transform.Position);
        Near.Equal(left.Aggregate(static (a, b) => a + b) / 2, PatternUtilities.CalcPatternInstanceCenter(grid, match));
    }

    /// <summary>
    /// Three cells start at Plant2 and go up one level per step of difficulty. Six cells start one
    /// level lower, and difficulty 99 stops at Plant6. Only the length of the offsets matters, so
    /// the array is left at its defaults.
    /// </summary>
    [Theory]
    [InlineData(3, 0, PieceType.Plant2)]
    [InlineData(3, 1, PieceType.Plant3)]
    [InlineData(3, 2, PieceType.Plant4)]
    [InlineData(6, 0, PieceType.Plant1)]
    [InlineData(4, 99, PieceType.Plant6)]
    public void TheLevelFollowsSizeAndDifficulty(int cells, int difficulty, PieceType level) => Assert.Equal(
        level,
        PatternUtilities.CalculatePlantTypeForPatternDifficulty(
            new() { offsets = new GridCoordAxial[cells] }, difficulty));

    [Fact]
    public void TheDeckDealsEachUnlockedRewardAsOftenAsItsWeight()
    {
        using var game = Garden.InRound("1 .");
        var (round, rain) = (game.Round, BoardDrawing.Definition("RainShower"));
        var rewards = round.gameDef.rewardPossibilities;
        // Rain is put in stock before the deck is filled, so that its cards are included. Other
        // rewards with an unlock key must stay out.
        GardenGame.Instance.powerupInventory.TryAddItem(rain, Vector3.Zero, true, -1, false);
        round.RefillRewardDeck(rewards);

        // Drawing stops at NoCard, when the deck is empty, so 100 is only an upper limit. Sorting
        // the cards puts them in the order of the reward list. The query is lazy: nothing is drawn
        // until ToList runs in the assertion below, and the count after it depends on that.
        var drawn = Enumerable.Range(0, 100).Select(_ => round.ChooseRandomReward(round.gameDef))
            .TakeWhile(card => card != RandomizedDeck.NoCard).Order().Select(card => rewards[card]);

        Assert.Equal(
            rewards.Where(reward => reward.itemDefinition?.unlockSaveKey is null || reward.itemDefinition == rain)
                .SelectMany(reward => Enumerable.Repeat(reward, reward.frequencyWeight)),
            drawn.ToList());
        Assert.Equal(2, SaveGame.GetInt(rain.unlockSaveKey + "_rewardCount", 0));
    }

    private static Garden InRoundPayingThreeTurns(string board, int pattern)
    {
        var game = Garden.InRound(board + LastRow);
        // Nine equal cards make the reward the same for each match, and leave enough for more than
        // one.
        game.Round.RefillRewardDeck([new RewardPossibility { frequencyWeight = 9 }]);
        game.AskFor(pattern, PieceType.Plant2);
        return game;
    }
}
