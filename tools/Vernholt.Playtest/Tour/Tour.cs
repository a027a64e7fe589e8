namespace Vernholt.Playtest;

/// <summary>The route of the tour: the title's menus, the whole story, and then what the story passes by.</summary>
internal sealed class Tour(Garden garden, Photographer photographer)
{
    private static UIManager Screens => UIManager.Instance!;

    public void Walk()
    {
        garden.DismissNotices();
        garden.ClickButton(Screens.screen_launch.Owner, "Options");
        garden.ClickButton(Screens.screen_Options.Owner, "Done");

        var gardener = new SearchingBot();
        var explorer = new Explorer(garden, gardener);
        while (explorer.Act())
        {
        }

        foreach (var mosaic in Scenes.FindAll<PCTriGridUnlock>(includeInactive: true))
        {
            garden.GoTo(Explorer.NodeOf(mosaic));
            garden.ZoomOnto(mosaic);
            garden.Watch();
        }

        garden.GoTo(Explorer.NodeOf(Scenes.Find<PointOfInterest_GameBoard>()!));
        gardener.StartRound(garden);
        while (garden.Round.roundData.turnsTaken < 8 || garden.PossibleMoves() is [])
        {
            gardener.Act(garden);
            garden.WaitForRest();
        }

        HoldAPlant();
        VisitThePauseMenu();
    }

    private void HoldAPlant()
    {
        var (from, to) = garden.PossibleMoves()[0];
        garden.MovePointer(garden.PointOf(from));
        garden.Press();
        garden.MovePointer(Vector2.Lerp(garden.PointOf(from), garden.PointOf(to), 0.7f));
        garden.Run(0.3f);
        photographer.Take("round-drag");
        garden.Release();
        garden.WaitForRest();
    }

    private void VisitThePauseMenu()
    {
        garden.Tap(Key.Escape);
        garden.ClickButton(Screens.screen_Paused.Owner, "ReportBug");
        garden.ClickButton(Screens.screen_BugReport.Owner, "Back");
        garden.ClickButton(Screens.screen_Paused.Owner, "Resume");
        garden.FinishGarden();
        garden.WaitForWorld();
        garden.Tap(Key.Escape);
        garden.ClickButton(Screens.screen_Paused.Owner, "MainMenu");
        garden.WaitForTitle();
        garden.ClickButton(Screens.screen_launch.Owner, "Leaderboard");
        garden.Run(1);
    }
}
