/*
 * Drives the game by clicks, drags and keys through a fixed route, starting at the title and
 * ending there on the leaderboard. Most pictures come about by themselves, as Photographer looks
 * after the garden's steps; Take is called here for moments that Sight has no name for. The steps
 * depend on their order, since each begins on the screen where the one before it stopped: world,
 * round, pause menu, result, world, title.
 */
namespace Vernholt.Playtest;

/// <summary>The route of the tour: the title's menus, the whole story, and then what the story passes by.</summary>
internal sealed class Tour(Garden garden, Photographer photographer)
{
    /// <summary>
    /// Rows of 3, 4, 5, 4 and 3 entries parted by spaces, 19 in all. A change must keep those row
    /// lengths for the board to keep its shape.
    /// </summary>
    private const string EveryPiece = """
        Monolith1 3' Monolith3
        1 1' 2 2'
        1 3 . 4' 5
        4 Egg Monolith1 2+Rabbit
        6 5' Armadillo
        """;

    private const int ButterflyPattern = 13;

    private static UIManager Screens => UIManager.Instance!;

    /// <param name="wholeStory">Without it, the story is left after its first round.</param>
    public void Walk(bool wholeStory)
    {
        // The notes came up before the tour's language was chosen, and are read as they open.
        Screens.screen_patchNotes.Owner.SetActive(false);
        Screens.screen_patchNotes.Popup();
        garden.DismissNotices();
        garden.ClickButton(Screens.screen_launch.Owner, "Options");
        garden.ClickButton(Screens.screen_Options.Owner, "Done");

        // The work happens in the condition: Act takes one step per turn and ends the loop when it
        // returns false. The count of rounds is tested first, so on the short tour no further step
        // is taken once a round is finished.
        var explorer = new Explorer(garden, new SearchingBot());
        while ((wholeStory || GemLedger.RoundsFinished == 0) && explorer.Act())
        {
        }

        garden.Watch();
        if (wholeStory)
        {
            VisitTheMosaics();
        }

        LayOutEveryPiece();
        HoldAPlant();
        // Not waiting leaves the growth under way, so that 0.7 seconds later the picture catches
        // it in the middle.
        garden.Grow(wait: false);
        garden.Run(0.7f);
        photographer.Take("round-growing");
        garden.WaitForRest();
        garden.Run(2);
        VisitThePauseMenu();
    }

    /// <summary>
    /// Inactive mosaics are visited too. The walk ends at the game board, because LayOutEveryPiece
    /// goes on from there with the play button.
    /// </summary>
    private void VisitTheMosaics()
    {
        foreach (var mosaic in Scenes.FindAll<PCTriGridUnlock>(includeInactive: true))
        {
            garden.GoTo(Explorer.NodeOf(mosaic));
            garden.ZoomOnto(mosaic);
            garden.Watch();
        }

        garden.GoTo(Explorer.NodeOf(Scenes.Find<PointOfInterest_GameBoard>()!));
    }

    private void LayOutEveryPiece()
    {
        Garden.UnlockPowerUps();
        garden.PressPlayButton();
        garden.WaitForCamera();
        Hold(Garden.PointOf(garden.Stock, 0), Garden.PointOf(garden.Basket, 2), "power-ups-drag");
        garden.ClickButton(Screens.screen_Powerups.Owner, "Play");
        garden.RunUntil(() => garden.BoardTakesInput, what: "the round to begin");
        garden.Lay(EveryPiece, items: ["Shovel", "WildCard"]);
        // Of the stones laid out, those of level 1 are activated and look for connections, while
        // the Monolith3 stays as it was laid.
        foreach (var monolith in garden.Tops.OfType<GamePiece_Monolith>().Where(static stone => stone.mLevel == 1))
        {
            monolith.SetIsActivated();
            monolith.CheckForConnections();
        }

        garden.AskFor(ButterflyPattern, PieceType.Plant3);
        garden.Run(3);
        photographer.Take("round-every-piece");
        Hold(Garden.PointOf(garden.Basket, 0), Garden.PointOf(garden.Basket, 2), "round-item");
    }

    private void HoldAPlant()
    {
        var (from, to) = garden.PossibleMoves()[0];
        Hold(garden.PointOf(from), garden.PointOf(to), "round-drag");
        garden.WaitForRest();
    }

    /// <summary>
    /// Stops at 70 percent of the way, so a drag from x = 0 to x = 100 is pictured and let go at x
    /// = 70. The pointer never goes on to the target itself.
    /// </summary>
    private void Hold(Vector2 from, Vector2 to, string picture)
    {
        garden.MovePointer(from);
        garden.Press();
        garden.MovePointer(Vector2.Lerp(from, to, 0.7f));
        garden.Run(0.3f);
        photographer.Take(picture);
        garden.Release();
    }

    /// <summary>
    /// Must start within a round and leaves the game at the title, since it ends the round itself
    /// after closing the pause menu.
    /// </summary>
    private void VisitThePauseMenu()
    {
        garden.Tap(Key.Escape);
        garden.ClickButton(Screens.screen_Paused.Owner, "ReportBug");
        garden.ClickButton(Screens.screen_BugReport.Owner, "Back");
        garden.ClickButton(Screens.screen_Paused.Owner, "Resume");
        garden.FinishGarden();
        garden.WaitForResult();
        garden.RunUntil(() => garden.ResultScreen.animSequenceDone, what: "the count to finish");
        garden.Run(1);
        // Sight names a finished result just "result", and a name gets one picture, so this later
        // result needs a name of its own.
        photographer.Take("result-every-piece");
        garden.WaitForWorld();
        garden.Run(2);
        photographer.Take("result-best");
        garden.Tap(Key.Escape);
        garden.ClickButton(Screens.screen_Paused.Owner, "MainMenu");
        garden.WaitForTitle();
        garden.ClickButton(Screens.screen_launch.Owner, "Leaderboard");
        // Time has to pass here for Photographer to notice the leaderboard, as it looks on the
        // garden's steps.
        garden.Run(1);
    }
}
