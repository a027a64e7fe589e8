/*
 * Checks how pointer, mouse clicks and gamepad become moves on the board. A drag marks valid
 * targets on press, picks one as the pointer moves and makes the move on release. Mouse mode
 * replaces this by two clicks, and gamepad mode by a cursor that the stick moves while a button
 * holds the piece. Results are read from the drawing, the score and the highlight states.
 */
namespace Vernholt.Tests;

public class WorldInteractionTests
{
    /// <summary>
    /// Equal mature plants combine into the next level, up to 6: two 2s worth 150 each become a 3
    /// worth 450. A mature plant dragged to a bare tile stays and puts a 1' there, both ungrown.
    /// Unequal or ungrown plants do not move. An o moves to a bare tile, or onto a plant, which it
    /// removes with its points, but not onto Water.
    /// </summary>
    [Theory]
    [InlineData("2 2 .", ". 3 .", 450)]
    [InlineData("5 5 .", ". 6 .", 7000)]
    [InlineData("4 . .", "4' 1' .", 1250)]
    [InlineData("6 6 .", "6 6 .", 14000)]
    [InlineData("2 3 .", "2 3 .", 600)]
    [InlineData("2 2' .", "2 2' .", 300)]
    [InlineData("2' . .", "2' . .", 150)]
    [InlineData("o . 1", ". o 1", 50)]
    [InlineData("o 3 1", ". o 1", 50)]
    [InlineData("o Water 1", "o Water 1", 50)]
    public void DraggingOntoTheNextCell(string before, string after, int score)
    {
        using var game = Garden.InRound(before);

        game.Drag(from: (0, 0), to: (1, 0));

        Assert.Equal((after, score), (game.Board, game.Score));
        Assert.Equal(score.ToString("n0"), game.RoundScreen.scoreCounter!.Text);
    }

    [Fact]
    public void TheDragChoosesATargetOnlyBeyondHalfACell()
    {
        using var game = Garden.InRound("2 . .\n3");
        var (from, to) = (game.PointOf((0, 0)), game.PointOf((1, 0)));
        game.MovePointer(from);
        game.Press();
        // Pressing alone marks the targets. The bare tile is valid, but the 3 is not, since a 2
        // cannot combine with it.
        Assert.Equal(HighlightState.ValidTarget, game.PieceAt((1, 0)).CurrentState);
        Assert.Equal(HighlightState.Default, game.PieceAt((0, 1)).CurrentState);

        game.MovePointer(to);
        Assert.Equal(HighlightState.GameplayDragHover, game.PieceAt((1, 0)).CurrentState);

        // The pointer goes back to a tenth of the way, which must drop the target chosen a moment
        // ago. Releasing then changes nothing and clears the highlights.
        game.MovePointer(Vector2.Lerp(from, to, 0.1f));
        game.Release();
        Assert.Equal("2 . .\n3", game.Board);
        Assert.Null(Scenes.FindByName("ValidTargetHighlight"));
    }

    [Fact]
    public void APlantThatHasJustCombinedCannotBeDraggedAgain()
    {
        using var game = Garden.InRound("2 2 .\n.");
        game.Drag(from: (0, 0), to: (1, 0));

        game.Drag(from: (0, 0), to: (0, 1));

        Assert.Equal((". 3 .\n.", 450), (game.Board, game.Score));
    }

    [Fact]
    public void InTheTutorialPlantsKeepToTheMarkedTiles()
    {
        using var game = Garden.InRound(". 1 .");
        // Only the right tile carries the tag. The first drag is refused, and the second puts a 1'
        // there and leaves the dragged plant ungrown.
        game.PieceAt((0, 0)).specialTag = null;
        game.PieceAt((2, 0)).specialTag = GamePiece.TutorialTag;
        GlobalSceneState.GetInstance().SetIsTutorial(true);

        game.Drag(from: (1, 0), to: (0, 0));
        game.Drag(from: (1, 0), to: (2, 0));

        Assert.Equal(". 1' 1'", game.Board);
    }

    [Fact]
    public void InMouseModeAClickSelectsAndASecondClickMoves()
    {
        using var game = Garden.InRound("2 2 .");
        ControlMode.Assume(ControlMode.InputMode.MOUSE);

        game.Click((0, 0));
        // The second click on the same piece cancels the selection, so the clicks that follow
        // start from nothing selected.
        game.Click((0, 0));
        Assert.Null(WorldInteraction.Instance!.GetSelectedPiece());

        game.Click((0, 0));
        game.Click((1, 0));
        Assert.Equal(". 3 .", game.Board);
    }

    [Fact]
    public void InGamepadModeTheCursorStepsOverSoilAndDragsWithSubmit()
    {
        using var game = Garden.InRound(". . . 2 2");
        // The pointer is placed before the mode changes, which gives the gamepad cursor a known
        // starting cell.
        game.MovePointer(game.PointOf((2, 0)));
        ControlMode.Assume(ControlMode.InputMode.GAMEPAD);

        Push(1, seconds: 0.1f);
        Assert.Same(game.PieceAt((3, 0)), WorldInteraction.Instance!.HoveredGamePiece);

        // A full second of push would run past the row's end if the cursor could leave the pieces.
        // It has to stop on the last plant.
        Push(1, seconds: 1);
        Assert.Same(game.PieceAt((4, 0)), WorldInteraction.Instance.HoveredGamePiece);

        game.Send(InputEvent.KeyDown(Key.PadSouth));
        Push(-1, seconds: 1);
        game.Send(InputEvent.KeyUp(Key.PadSouth));
        Assert.Equal(". . . 3 .", game.Board);

        void Push(float right, float seconds)
        {
            game.Send(InputEvent.StickMoved(Analog.LeftStickX, right));
            game.Run(seconds);
            // Centring the stick ends the push. Otherwise the cursor would still be driven during
            // the steps that follow.
            game.Send(InputEvent.StickMoved(Analog.LeftStickX, 0));
        }
    }
}
