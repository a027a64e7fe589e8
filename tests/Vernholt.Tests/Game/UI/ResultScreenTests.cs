/*
 * Checks what a finished round pays and how the result screen shows it, from the rows and totals
 * to the gems held and the energy left over. Most tests lay out a drawn board, finish the garden
 * and let the screen's animation run or break it off. The payout must come out the same on each of
 * these ways, so they share one board and one expected set of gems. The meter behind the payout is
 * also tested alone, without a game.
 */
using static Vernholt.Game.GemSlot;

namespace Vernholt.Tests;

public class ResultScreenTests
{
    // 21,150 points.
    private const string Board = "6 5 . 5 2'\nMonolith1 . . Monolith3";

    // With the three red gems that the tutorial leaves.
    private static readonly (int, int, int) Paid = (7, 4, 4);

    [Fact]
    public void ItListsTheBoardPaysItsGemsAndWaitsToBeClosed()
    {
        using var game = Garden.InRound(Board);
        var score = game.Score;
        game.FinishGarden();
        game.RunUntil(() => game.ResultScreen.animSequenceDone);
        game.Run(5);

        var rows = game.ResultScreen.Owner.GetAllInChildren<GameOverItemPreview>();
        // Rows are sorted by their total, not their count, and the two monoliths share the first
        // one. The totals add up to the board's score: 8,000 + 7,000 + 6,000 + 150 = 21,150.
        Assert.Equal(
            ["x2 8,000", "x1 7,000", "x2 6,000", "x1 150"],
            rows.Select(row => $"{row.countTotalLabel.Text} {row.scoreTotalLabel.Text}"));
        Assert.Same(
            rows[1].previewImage.Texture, GamePieceIconManager.Instance.GetIcon(BoardDrawing.Definition("Plant6")));
        // The label counts the gems of one colour. The figures fit 5,000 points a gem: 21,150 /
        // 5,000 = 4.23, so 4 are paid.
        Assert.Equal(($"{score:n0}", "4"), (game.ResultScreen.finalScore!.Text, game.ResultScreen.gemCountLabel.Text));
        Assert.Equal((Paid, GameState.GameOver), (Gems(game), game.State));

        game.WaitForWorld();
        // Leaving the screen must not pay a second time.
        Assert.Equal(Paid, Gems(game));
    }

    [Fact]
    public void AMergedMonolithCountsWithAllThatItIsWorth()
    {
        using var game = Garden.InRound("1 . .");
        var merged = BoardDrawing.Definition("Monolith2").spawnPrefab!;
        // The override stands for all that was merged into the piece: 18,000 and the 50 of the
        // small plant make 18,050.
        game.Round.grid.SpawnGamePiece(game.Cell((2, 0)), merged, createdAsStacked: true, overridePointVal: 18000);
        game.FinishGarden();
        game.RunUntil(() => game.ResultScreen.animSequenceDone);

        Assert.Equal(("18,050", "3"), (game.ResultScreen.finalScore!.Text, game.ResultScreen.gemCountLabel.Text));
    }

    [Theory]
    [InlineData("OK", 6.5f)]
    [InlineData("OK", 10)]
    [InlineData("menu", 10)]
    [InlineData("quit", 10)]
    [InlineData("kill", 1)]
    [InlineData("kill", 9)]
    [InlineData("kill", 10.2f)]
    [InlineData("kill", 14)]
    public void HoweverItIsLeftEveryGemIsPaidOnceAndTheMeterKeepsTheRest(string way, float afterSeconds)
    {
        using var game = Garden.InRound(Board);
        game.FinishGarden();
        game.Run(afterSeconds);
        // Makes sure that the animation is really cut short, so a slower or faster sequence cannot
        // hollow out the cases.
        Assert.False(game.ResultScreen.animSequenceDone);
        switch (way)
        {
            case "OK":
                game.ClickButton(game.ResultScreen.Owner, "OK");
                game.Step();
                // OK pressed during the animation completes it at once but leaves the screen open.
                Assert.True(game.ResultScreen is { IsRunning: true, animSequenceDone: true });
                break;
            case "menu":
                game.ClickButton(UIManager.Instance!.screen_gamePlayModes.Owner, "Pause");
                game.ClickButton(UIManager.Instance.screen_Paused.Owner, "MainMenu");
                game.WaitForTitle();
                break;
            default:
                game.Reopen(killed: way == "kill");
                break;
        }

        Assert.Equal(Paid, Gems(game));
        // This is the fraction that remains of 4.23 once four gems are taken.
        Assert.Equal(0.23f, GardenGame.Instance.metaInventory.redEnergy, 4);
    }

    /// <summary>
    /// A meter that is exactly full pays nothing until one more point comes. In the last case 0.5 +
    /// 351 / 100 = 4.01, which gives 4 gems and leaves 0.01.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 1)]
    [InlineData(1, 1, 1, 0.01f)]
    [InlineData(0.25f, 100, 1, 0.25f)]
    [InlineData(0.5f, 351, 4, 0.01f)]
    public void TheMeterPaysOnlyWhenItRunsOver(float fill, int points, int gems, float left)
    {
        var meter = new GemMeter(fill, 100);
        meter.Add(points);
        // Nine tries are more than any case can pay, so the surplus ones must fail.
        Assert.Equal(gems, Enumerable.Range(0, 9).Count(_ => meter.TryTakeGem()));
        Assert.Equal(left, meter.Fill, 4);
    }

    [Fact]
    public void TheBulbBedGivesOneGemForARoundWhateverRestartsComeBetween()
    {
        using var game = Garden.InRound("1 . .");
        game.FinishGarden();
        game.WaitForWorld();
        Assert.IsType<GamePiece_Plant_Meta>(Scenes.Find<BulbBed>()!.StackedGamePiece());

        // The first visit collects the gem after a restart, and the second restarts and clicks
        // again to show that the count stays at 1.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Reopen();
            MetaWorldCamera.Instance!.ForceSetTargetNode(
                Scenes.FindAll<NavNode>(includeInactive: true).Find(node => node.Name == "NavNode_Terrace")!, 0);
            game.Run(1);
            game.Click(Garden.ScreenPointOf(Scenes.Find<BulbBed>()!.Transform.Position + Axis.Up));
            game.Run(2);
            Assert.Equal(1, game.Held(White));
            Assert.IsType<GamePiece_MetaBulb>(Scenes.Find<BulbBed>()!.StackedGamePiece());
        }
    }

    /// <summary>
    /// The order of colours must match that of Paid.
    /// </summary>
    private static (int, int, int) Gems(Garden game) => (game.Held(Red), game.Held(Blue), game.Held(Yellow));
}
