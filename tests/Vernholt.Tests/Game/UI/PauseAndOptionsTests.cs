/*
 * Drives the pause menu and the options screen of a headless game with taps and clicks, then
 * checks the widgets, the applied settings and the save. Each test that needs a game starts its
 * own Garden and disposes it at the end. Screens and Options read the static UIManager.Instance
 * again at each use, so they work only while a game runs, and they still find the current screens
 * after a restart.
 */
namespace Vernholt.Tests;

public class PauseAndOptionsTests
{
    private static UIManager Screens => UIManager.Instance!;

    private static UI_ScreenOptions Options => Screens.screen_Options;

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void FinishGardenShowsOnlyInARoundThatIsNotTheTutorial(bool inRound, bool tutorial, bool shows)
    {
        using var game = inRound ? Garden.InNewRound() : Garden.InWorld();
        GlobalSceneState.GetInstance().SetIsTutorial(tutorial);
        game.Tap(Key.Escape);
        Assert.Equal(shows, Screens.screen_Paused.btn_FinishGarden.IsActiveInScene);
    }

    [Fact]
    public void PausingWhileTheWorldFadesInShowsTheMenuAndNotTheWhite()
    {
        using var game = Garden.AtTitle();
        Screens.screen_launch.OnBTN_Play();
        game.RunUntil(() => game.State == GameState.Meta);
        // An overlay has to be enabled here, or the empty list after the pause would prove
        // nothing.
        Assert.NotEmpty(Scenes.FindAll<ColorOverlay>().FindAll(overlay => overlay.Enabled));

        game.Tap(Key.Escape);
        game.Run(0.2f);
        Assert.True(Screens.screen_Paused.IsRunning);
        Assert.Empty(Scenes.FindAll<ColorOverlay>().FindAll(overlay => overlay.Enabled));
    }

    [Fact]
    public void EveryOptionTakesEffectAndIsThereAtTheNextStart()
    {
        using var game = Garden.AtTitle();
        game.ClickButton(Screens.screen_launch.Owner, "Options");
        Assert.Equal((100, 100, 2), Sliders());

        Options.sfxVol.Choose(33.9f);
        Options.MusicVol.Choose(0);
        Options.qualitySlider.Choose(1);
        game.Click(Options.Owner.GetInChildren<Toggle>()!);
        Pick<UI_SetResolutionDropdown>(game, 2);
        Pick<UI_SetLanguage>(game, 1);
        Assert.Equal((true, new Resolution(1920, 1080)), (App.Display.IsFullScreen, App.Display.Size));
        // The label is read while the screen is still open, so a new language has to reach text
        // that is already showing.
        Assert.Equal("Reiniciar el juego", Options.resetLabel.Text);

        game.Restart();
        game.Launch();
        game.ClickButton(Screens.screen_launch.Owner, "Options");
        // The 33.9 chosen above comes back as 33, so the fraction does not survive the restart.
        Assert.Equal((33, 0, 1), Sliders());
        Assert.Equal((-80, Quality.Medium), (GardenGame.Instance.audioMixer.Levels["Music"], App.Display.Quality));
        var lists = Options.Owner.GetAllInChildren<DropDown>();
        Assert.Equal(["1920 × 1080", "Español"], lists.Select(list => list.SelectedText));

        static (float, float, float) Sliders() =>
            (Options.sfxVol.Value, Options.MusicVol.Value, Options.qualitySlider.Value);
    }

    /// <summary>
    /// The expected values fit -80 * (1 - sqrt(1 - (1 - p)²)), where p is the percentage as a
    /// fraction held between 0 and 1. For 50 that is -80 * (1 - 0.866) = -10.72, while 250 and -5
    /// stop at the ends, 0 and -80.
    /// </summary>
    [Theory]
    [InlineData(250, 0)]
    [InlineData(100, 0)]
    [InlineData(50, -10.72)]
    [InlineData(10, -45.13)]
    [InlineData(-5, -80)]
    public void VolumeFollowsAQuarterCircle(float percent, double decibels) =>
        Assert.Equal(decibels, GameOptions.Decibels(percent), 0.01);

    [Fact]
    public void ClosingTheOptionsCancelsAHalfDoneReset()
    {
        using var game = Garden.AtTitle();
        // The second pass finds the label back at ResetGame only if Done dropped the first press
        // of Reset.
        for (var i = 0; i < 2; i++)
        {
            game.ClickButton(Screens.screen_launch.Owner, "Options");
            Assert.Equal("ResetGame", Options.resetLabel.Term.Term);
            game.ClickButton(Options.Owner, "Reset");
            Assert.Equal("ResetConfirm", Options.resetLabel.Term.Term);
            game.ClickButton(Options.Owner, "Done");
        }

        Assert.Equal(1, game.SaveOnDisk().intValues["finishedTutorial"]);
    }

    [Theory]
    [InlineData(ControlMode.InputMode.TOUCH, null)]
    [InlineData(ControlMode.InputMode.GAMEPAD, "Done")]
    public void OnlyAGamepadGetsADefaultButton(ControlMode.InputMode mode, string? selected)
    {
        using var game = Garden.AtTitle();
        ControlMode.Assume(mode);
        Options.Owner.SetActive(true);
        Assert.Equal(selected, WidgetInput.Selected?.Name);
    }

    /// <summary>
    /// Finds the list through the component that sits beside it on the same object. The list is
    /// given 0.3 seconds after the click that opens it, before the row is clicked. The index counts
    /// from zero.
    /// </summary>
    private static void Pick<TBinding>(Garden game, int index)
        where TBinding : Component
    {
        var list = Options.Owner.GetInChildren<TBinding>()!.Get<DropDown>()!;
        game.Click(list);
        game.Run(0.3f);
        game.Click(list.Rows[index]);
    }
}
