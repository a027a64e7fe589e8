/*
 * Checks the record of a round, which serves both undo and resuming a saved game. Garden.InRound
 * lays out a row of cells from a text in which a dot is an empty cell; the tests drag pieces, undo
 * or reopen, and compare the board text, score and turns. Reopen closes the game and resumes from
 * what was saved. Undo reaches back one move, and ending a turn or the tutorial takes it away.
 */
namespace Vernholt.Tests;

public class RecordTests
{
    [Fact]
    public void UndoTakesBackOneMoveAndRefreshesTheScreens()
    {
        using var game = Garden.InRound("2 2 .");
        // Makes a 3 of the two 2s, and the next drag moves it on. Undo takes back the second drag
        // alone, so one event stays in the record.
        game.Drag(from: (0, 0), to: (1, 0));
        game.Drag(from: (1, 0), to: (2, 0));
        var glow = game.RoundScreen.growBtn.Get<Animator>()!;
        Assert.True(glow.GetBool("glowing"));

        game.Undo();

        Assert.Equal(". 3 .", game.Board);
        Assert.Equal("450", UIManager.Instance!.screen_gamePlayModes.scoreCounter!.Text);
        Assert.False(glow.GetBool("glowing"));
        Assert.False(game.RoundScreen.undoButton.IsActive);
        Assert.Single(game.Round.roundData.gameRecord!.m_Events);
    }

    [Fact]
    public void UndoDropsTheEventsThatFollowedTheMoveAndAGrowEndsIt()
    {
        using var game = Garden.InRound("1 . .", turns: 5);
        var record = game.Round.roundData.gameRecord!;
        game.Drag(from: (0, 0), to: (1, 0));
        // The bonus turns and the item spawn are recorded after the move, so undoing it must drop
        // them and their extra parameters too, and bring the turns back to 5.
        game.Round.AddBonusTurns(3, default);
        game.Round.RecordGenericItemSpawn(default, null);
        game.WaitForRest();

        game.Undo();
        Assert.Equal((5, 0, 0), (game.TurnsLeft, record.m_Events.Count, record.m_EventExtraParameters.Count));

        game.Drag(from: (0, 0), to: (1, 0));
        game.Grow();
        Assert.False(game.Round.UndoAvailable());
    }

    [Fact]
    public void UndoAndResumeKeepWhatAMoveDidAfterItWasRecorded()
    {
        using var game = Garden.InRound("o 3 1 .");
        game.Drag(from: (0, 0), to: (1, 0));
        game.Drag(from: (2, 0), to: (3, 0));

        game.Undo();
        // The first move removed the 3, which took the score from 500 to 50. Undoing the second
        // must not bring that 3 back.
        Assert.Equal((". o 1 .", 50), (game.Board, game.Score));

        game.Run(2);
        game.Reopen(killed: true);
        Assert.Equal((". o 1 .", 50), (game.Board, game.Score));
    }

    [Fact]
    public void AResumedRoundShowsItsScoreAndCanGrow()
    {
        using var game = Garden.InRound("4 . .", turns: 7);
        game.Drag(from: (0, 0), to: (1, 0));

        game.Reopen();

        // The drag leaves the 4 where it is and puts a 1 beside it, without using up a turn.
        Assert.Equal(("4' 1' .", 7), (game.Board, game.TurnsLeft));
        Assert.Equal("1,250", UIManager.Instance!.screen_gamePlayModes.scoreCounter!.Text);
        Assert.True(game.RoundScreen.growBtn.Get<Animator>()!.GetBool("glowing"));
        Assert.False(game.Round.UndoAvailable());
    }

    [Fact]
    public void QuittingInMidActionResumesFromBeforeIt()
    {
        using var game = Garden.InRound("o 3 1");
        // Does not wait for the move to finish, so the game closes in the middle of it and the
        // board from before it is what resumes.
        game.Drag(from: (0, 0), to: (1, 0), wait: false);

        game.Reopen();

        Assert.Equal(("o 3 1", 500), (game.Board, game.Score));
    }

    [Fact]
    public void AResumedRoundKeepsItsPatternThroughTheNextTurn()
    {
        using var game = Garden.InRound("1' . .");
        game.Grow();
        var pattern = game.Round.roundData.currentPatternIndex;
        // Without this, the comparison at the end could hold merely because both indices are
        // invalid.
        Assert.NotEqual(GameInstanceData.INVALID_PATTERN_IDX, pattern);

        game.Reopen();
        game.Drag(from: (0, 0), to: (1, 0));
        game.Grow();

        Assert.Equal(pattern, game.Round.roundData.currentPatternIndex);
    }

    [Fact]
    public void UndoPutsThePatternBackIntoTheBubble()
    {
        using var game = Garden.InRound("1' . .");
        game.Grow();
        var before = Shown();
        game.Drag(from: (0, 0), to: (1, 0));
        // A different difficulty makes the next choice show another pattern; the check below makes
        // sure that it did, as undo would otherwise have nothing to put back.
        game.Round.roundData.patternDifficulty = 9;
        game.Round.ChooseNextRandomPattern();
        Assert.NotEqual(before, Shown());

        game.Undo();

        Assert.Equal(before, Shown());

        List<(string, Vector3)> Shown()
        {
            // Gives the preview time to settle before names and positions are read; Skip(1) then
            // leaves out the preview object itself.
            game.Run(2);
            var models = Scenes.FindByName("PatternPreview")!.GetAllInChildren<Transform>().Skip(1);
            return [.. models.Select(model => (model.Name, model.LocalPosition))];
        }
    }

    [Fact]
    public void TheTutorialsUndoPointDoesNotSurviveIntoTheFullRound()
    {
        using var game = Garden.InRound("1 1 .");
        game.Drag(from: (0, 0), to: (1, 0));

        game.Round.EndTutorial();
        game.WaitForRest();

        Assert.False(game.Round.UndoAvailable());
        // The round must write to the same record that is saved, not to one left from the
        // tutorial.
        Assert.Same(game.Round.roundData.gameRecord, SaveGame.currentGameRecord);
    }

    [Fact]
    public void UnknownPiecesAndCellsOfASavedBoardAreSkipped()
    {
        using var game = Garden.InRound("2 . .");
        var saved = SaveGame.currentGameRecord!.m_CurrentState!;
        // The copies differ from a valid entry in one value each, a piece type or a cell the game
        // does not know, so that one alone must cause the skip. The inventory gets an unknown type
        // as well.
        saved.m_PieceInfo.Add(saved.m_PieceInfo[0] with { m_PieceType = 250 });
        saved.m_PieceInfo.Add(saved.m_PieceInfo[0] with { m_GridIndex = 255 });
        saved.m_Inventory.Add(new() { m_PieceType = 250, m_Count = 1 });

        game.Reopen();

        Assert.Equal("2 . .", game.Board);
        Assert.True(game.Logged("Skipped saved piece"));
    }
}
