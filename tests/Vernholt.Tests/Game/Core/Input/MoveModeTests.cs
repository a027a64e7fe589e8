/*
 * Covers the mode in which a dropped PieceMover waits for a click on the cell its plant should go
 * to. The helper drops the item on the plant 2, waits for the camera and asserts that the click is
 * awaited. The cases then refuse clicks, take away the mover or its targets, or finish the garden,
 * and check that the mode ends cleanly.
 */
namespace Vernholt.Tests;

public class MoveModeTests
{
    [Fact]
    public void TheClickIsNotTakenWhilePausedNorOnATileThatIsNoLongerBare()
    {
        using var game = MovingThePlant(". 2 .");

        // Not the pause menu, whose buttons cover the board.
        Clock.Scale = 0;
        game.Click(game.PointOf((0, 0)));
        Clock.Scale = 1;
        // This cell was bare when the mode began and is filled afterwards, so the check must be
        // made at the click and not only at the start.
        game.Place("#", (2, 0));
        game.Click((2, 0));
        Assert.True(WorldInteraction.Instance!.IsInMoveMode);

        game.Click((0, 0));
        Assert.Equal("2 . #", game.Board);
    }

    [Theory]
    [InlineData("its mover is destroyed")]
    [InlineData("no target is left")]
    public void MovesAreTakenAgainOnce(string what)
    {
        using var game = MovingThePlant("2 . . 1 1");
        if (what == "no target is left")
        {
            var cells = new List<GridCoordAxial>();
            GridUtilities.GetRingLocations(game.Cell((0, 0)), 1, cells);
            cells.ForEach(cell => BoardDrawing.Place(game.Round, "#", cell));
        }
        else
        {
            game.PieceAt((0, 0)).Owner.Destroy();
        }

        game.Run(0.2f);
        game.WaitForRest();
        game.WaitForCamera();
        // An ordinary drag shows that input has been handed back: the two 1s combine into a 2.
        game.Drag(from: (3, 0), to: (4, 0));

        // The unescaped dot accepts either "#" or "." in the second cell, because only one case
        // fills the ring.
        Assert.Matches(@"^2 . \. \. 2$", game.Board);
        Assert.Null(Scenes.FindByName("ValidTargetHighlight"));
    }

    [Fact]
    public void FinishGardenCancelsIt()
    {
        using var game = MovingThePlant(". 2 .");

        game.Tap(Key.Escape);
        game.Run(0.5f);
        game.Click(UIManager.Instance!.screen_Paused.btn_FinishGarden);

        game.WaitForWorld();
        Assert.False(WorldInteraction.Instance!.IsInMoveMode);
    }

    private static Garden MovingThePlant(string board)
    {
        var game = Garden.InRound(board, items: ["PieceMover"]);
        // Each cell of these drawings takes two characters, so the 2 in ". 2 ." at index 2 is in
        // column 1.
        game.DropItem(0, (board.IndexOf('2') / 2, 0));
        game.WaitForCamera();
        Assert.True(WorldInteraction.Instance!.AwaitsMoveClick);
        return game;
    }
}
