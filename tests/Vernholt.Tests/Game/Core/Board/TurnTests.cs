/*
 * Plays turns through the Garden helper and checks what a turn costs, when input is refused and
 * how a round closes. Most cases draw a small board, act by drag, key or Grow, and compare the
 * drawing and the turns left. In a drawing an apostrophe marks an ungrown plant, which Grow
 * matures for one turn. Cases that act in mid-move pass wait: false, so that the next input
 * arrives before the board has settled.
 */
namespace Vernholt.Tests;

public class TurnTests
{
    [Fact]
    public void AWholeRoundIsPlayedToItsEndAndGivesBackTheWorld()
    {
        using var game = Garden.InNewRound();
        var sun = Scenes.FindByName("SunLight")!.Get<Light>()!;
        // Both are taken before play: the intensity to compare with the world afterwards, the
        // round data so that its final score can still be read once the round is over.
        var (daylight, round) = (sun.Intensity, game.Round.roundData);
        Assert.Equal(20, game.TurnsLeft);

        for (var actions = 0; game.State == GameState.Playing; actions++)
        {
            Assert.True(actions < 1000, $"The round does not end:\n{game.Board}");
            var pieces = game.Round.grid.Pieces(HexGrid.PieceFilter.EVERYTHING);
            // Checked before each action, so a move that changes pieces without correcting the
            // running score is caught at the next pass.
            Assert.Equal(pieces.Sum(piece => piece.pointValue), game.Score);
            // False sorts before true, so moves whose target is a plant come first. Combining
            // frees cells, while moves onto other targets are taken only when no plant can be a
            // target.
            var combinesFirst = game.PossibleMoves().OrderBy(move => !game.PieceAt(move.To).IsPlant()).ToList();
            if (combinesFirst is [var (from, to), ..])
            {
                game.Drag(from, to);
            }
            else if (game.Round.HasAnyUngrownPlants())
            {
                game.Grow();
            }
            else
            {
                // Only a reward is left to play with.
                game.Round.FinishGarden();
                game.Step();
            }
        }

        // The statistics, the light and the saved record are compared only after the return to the
        // world, when the round must have left no current record behind.
        game.WaitForWorld();
        Assert.Equal(round.score, VernholtStats.GetStat("Score", VernholtStats.StatType.HIGHEST));
        Assert.Equal(daylight, sun.Intensity);
        Assert.Null(SaveGame.currentGameRecord);
    }

    [Fact]
    public void GrowingMaturesPlantsAndUsesATurnButNeedsSomethingToGrow()
    {
        using var game = Garden.InRound("1' 3' .", turns: 2);

        game.Grow();
        Assert.Equal(("1 3 .", 1), (game.Board, game.TurnsLeft));
        Assert.Equal("Last turn!", UIManager.Instance!.CurrentPlayerMessage);
        Assert.Equal("1", game.RoundScreen.turnCounter!.Text);

        // Both plants are mature now, so this call is refused with a message and the count stays
        // at 1 instead of falling to 0.
        game.Grow();
        Assert.Equal(1, game.TurnsLeft);
        Assert.Equal(Localization.Translate("msg_nothingToGrow"), UIManager.Instance.CurrentPlayerMessage);
    }

    [Fact]
    public void GrowDoesNotFireWhilePausedNorInsideAGrow()
    {
        using var game = Garden.InRound("1' .", turns: 5);
        // Escape pauses, Space must be ignored, and the second Escape resumes. Waiting for rest
        // before the check also catches a grow that was merely put off.
        game.Tap(Key.Escape);
        game.Tap(Key.Space);
        game.Tap(Key.Escape);
        game.WaitForRest();
        Assert.Equal(5, game.TurnsLeft);

        // Repeated taps land while the first grow is still running. Together they may use one
        // turn, 5 to 4.
        for (var taps = 0; taps < 15; taps++)
        {
            game.Tap(Key.Space);
        }

        game.Run(5);
        Assert.Equal(4, game.TurnsLeft);
    }

    [Fact]
    public void AGrowPressedWhileTheLastMoveSettlesWaitsForIt()
    {
        using var game = Garden.InRound("o 3 1'", turns: 5);
        // Not waiting leaves the move unsettled when Space is tapped. The grow must be kept and
        // not dropped: once the move is done, 1' becomes 1 and the turns go from 5 to 4.
        game.Drag(from: (0, 0), to: (1, 0), wait: false);

        game.Tap(Key.Space);
        Assert.False(game.Round.IsEndingTurn);

        game.Run(4);
        Assert.Equal((". o 1", 4), (game.Board, game.TurnsLeft));
    }

    [Fact]
    public void NoMoveIsMadeDuringTheEndOfATurn()
    {
        using var game = Garden.InRound("2 2 1'");
        // The drag is already held over its target when Space starts the grow. Neither releasing
        // it nor a whole new drag may act, or the two 2s would combine into a 3.
        game.MovePointer(game.PointOf((0, 0)));
        game.Press();
        game.MovePointer(game.PointOf((1, 0)));

        game.Tap(Key.Space);
        game.Release();
        game.Drag(from: (0, 0), to: (1, 0));

        Assert.Equal("2 2 1", game.Board);
    }

    [Theory]
    [InlineData(". . .\n# . . .\n6' # . . .\n# . . .\n. . .", 5, true)]
    [InlineData("6' .", 1, false)]
    public void AGrowThatLeavesNoMoveOrNoTurnEndsTheRoundOnce(string board, int turns, bool stuck)
    {
        // In the first board the plant is walled in, so the round ends with four turns unused and
        // the message for no moves. In the second a bare tile is still free, but the only turn is
        // spent.
        using var game = Garden.InRound(board, turns);
        var endings = 0;
        game.Round.onGameFinished += () => endings++;
        game.Grow();

        Assert.Equal(stuck, UIManager.Instance!.CurrentPlayerMessage == "No moves left");
        // The count is read after the return to the world, so an ending raised a second time on
        // the way out is seen too.
        game.WaitForWorld();
        Assert.Equal(1, endings);
    }

    [Theory]
    [InlineData("the start")]
    [InlineData("a grow")]
    public void FinishGardenWaitsForRestAndLeavesNothingStuck(string during)
    {
        // The two cases interrupt different sequences: a grow in progress, or the start of a round
        // right after the play button. FinishGarden is called in both without waiting.
        using var game = during == "a grow" ? Garden.InRound("1' .") : Garden.InWorld();
        if (during == "a grow")
        {
            game.Grow(wait: false);
        }
        else
        {
            game.PressPlayButton();
        }

        game.Round.FinishGarden();
        game.WaitForWorld();
        Assert.False(CinematicMode.IsActive);
        Assert.Null(SaveGame.currentGameRecord);

        // A second round shows that the interrupted sequence left no lock behind, since the grow
        // button must accept input again.
        game.StartRound();
        Assert.True(game.RoundScreen.growBtn.Get<Button>()!.Interactable);
    }

    [Fact]
    public void ALowerScoreLeavesTheBestStanding()
    {
        using var game = Garden.InRound("3' .", turns: 1);
        var screen = UIManager.Instance!.screen_gamePlayModes;
        // The best is set far above what this board can reach. Its single plant 3 is worth 450 and
        // the only turn ends the round, so 12,000 must stay and the new-best label must be off.
        VernholtStats.UpdateStat("Score", 12000, VernholtStats.StatType.HIGHEST);

        game.Grow();
        game.WaitForWorld();

        Assert.True(screen.highscoreRoot.IsActiveInScene);
        Assert.Equal(("450", "Best: 12,000"), (screen.scoreCounter!.Text, screen.highScoreText!.Text));
        Assert.False(screen.newHighScore!.Enabled);
    }
}
