/*
 * Drives the game through its screens and states: title, world, round, pause, options and full
 * reset. Tests start at the title, in the world or in a new round, press keys and buttons as a
 * player would, and then read the game state, the save and the running screens. The reset tests
 * also look for leftovers, since static state and scene roots could carry over from one game to
 * the next.
 */
namespace Vernholt.Tests;

public class GameFlowTests
{
    private static UIManager Screens => UIManager.Instance!;

    [Fact]
    public void AFullResetFromThePausedOptionsLeadsToAWorkingGameAgainAndAgain()
    {
        using var game = Garden.InNewRound();
        var resets = 0;
        // A reset counts only if, when the event fires, the old game is gone and a loader is
        // there. One subscription has to last through all three resets.
        GameLoader.OnGameWasReset += () =>
            resets += GardenGame.Existing is null && GameLoader.Instance is not null ? 1 : 0;
        var rootsAtTitle = new HashSet<string>();
        for (var i = 1; i <= 3; i++)
        {
            // In the middle of a grow, with a piece at work.
            game.Grow(wait: false);
            // Nothing takes this count back, so the reset itself has to clear it, or a piece would
            // seem to be at work for good.
            game.PieceAt((0, 0)).IncrementActionCount();
            game.Tap(Key.Escape);
            game.ClickButton(Screens.screen_Paused.Owner, "Options");
            game.ClickButton(Screens.screen_Options.Owner, "Reset");
            // The first click only asks for confirmation; the second one resets.
            game.ClickButton(Screens.screen_Options.Owner, "Reset");
            game.WaitForTitle();

            Assert.Equal((i, 1f, false), (resets, Clock.Scale, GamePiece.AnyGamePieceRunningActionObject()));
            Assert.Null(game.SaveOnDisk().boardState);
            Assert.DoesNotContain("finishedTutorial", game.SaveOnDisk().intValues.Keys);
            // Sorted names with repeats kept: a root left behind by any reset would make a second,
            // different string in the set.
            rootsAtTitle.Add(string.Join(' ', Scenes.Roots.ToArray().Select(root => root.Name).Order()));

            // The reset has wiped the tutorial keys, so they are set again before play goes on.
            SaveGame.SetTutorialSaveKeys();
            game.EnterWorld();
            game.StartRound();
        }

        Assert.Single(rootsAtTitle);
    }

    [Fact]
    public void MainMenuKeepsTheRoundAndPlayResumesIt()
    {
        using var game = Garden.InNewRound();
        game.Grow();
        var left = (game.Board, game.Score, game.TurnsLeft);
        game.Tap(Key.Escape);
        game.ClickButton(Screens.screen_Paused.Owner, "MainMenu");
        game.WaitForTitle();
        game.EnterWorld();
        Assert.Equal(left, (game.Board, game.Score, game.TurnsLeft));
    }

    [Fact]
    public void ARoundWithNoTurnsLeftIsDroppedInsteadOfResumed()
    {
        using var game = Garden.AtTitle();
        // With 20 turns taken this record has none left, so entering the world must drop it and
        // not start a round from it.
        SaveGame.currentGameRecord = new() { m_CurrentState = new() { turnsTaken = 20 } };
        game.EnterWorld();
        Assert.Equal(GameState.Meta, game.State);
        Assert.Null(SaveGame.currentGameRecord);
    }

    [Fact]
    public void AResetDuringTheFadeLeavesNoWhiteScreen()
    {
        using var game = Garden.AtTitle();
        game.ClickButton(Screens.screen_launch.Owner, "Play");
        // This stops as soon as the state changes, while the fade is still on the screen.
        game.RunUntil(() => game.State == GameState.Meta);
        game.Tap(Key.Escape);
        game.ClickButton(Screens.screen_Paused.Owner, "MainMenu");
        game.WaitForTitle();
        Assert.Empty(Scenes.FindAll<ScreenFadeManager>());
    }

    [Fact]
    public void EscapePausesOnlyInTheWorldAndInARoundAndClosesTheOptionsWithIt()
    {
        using var game = Garden.AtTitle();
        game.Tap(Key.Escape);
        Assert.False(GardenGame.IsPaused);

        game.EnterWorld();
        game.Tap(Key.Escape);
        Assert.True(GardenGame.IsPaused);
        game.ClickButton(Screens.screen_Paused.Owner, "Options");
        game.Tap(Key.Escape);
        Assert.False(GardenGame.IsPaused || Screens.screen_Paused.IsRunning || Screens.screen_Options.IsRunning);
    }

    [Fact]
    public void EachChangeOfStateIsPublishedOnceAndSwitchesItsScreens()
    {
        using var game = Garden.InWorld();
        var changes = new List<(GameState From, GameState To)>();
        GardenGame.Instance.OnGameStateChange += (from, to) => changes.Add((from, to));
        // The game is in Meta already, so this must publish nothing; the list checked below begins
        // with the change to Playing.
        GardenGame.Instance.SetGameState(GameState.Meta);
        Assert.Equal((false, false, true), Showing());

        game.StartRound();
        Assert.Equal((false, true, true), Showing());
        Screens.SetCinematicModeActive(active: true, hideHUD: true);
        Assert.Equal((false, false, true), Showing());
        Screens.SetCinematicModeActive(active: false, hideHUD: true);
        Assert.Equal((false, true, true), Showing());

        game.Tap(Key.Escape);
        game.ClickButton(Screens.screen_Paused.Owner, "FinishGarden");
        game.WaitForWorld();
        Assert.Equal((false, false, true), Showing());
        // The power-up selection is filtered out of the list, so the test holds whether or not a
        // round passes through it.
        Assert.Equal(
            [GameState.Playing, GameState.GameOver, GameState.GameOver_WrapUp, GameState.Meta],
            changes.Select(change => change.To).Where(state => state != GameState.PregamePowerupSelect));
        Assert.Equal(GameState.Meta, changes[0].From);

        static (bool Title, bool Round, bool Modes) Showing() =>
            (Screens.screen_launch.IsRunning, Screens.screen_playing.IsRunning, Screens.screen_gamePlayModes.IsRunning);
    }
}
