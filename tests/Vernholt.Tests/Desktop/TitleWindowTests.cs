/*
 * Plays through the title, notice, pause and options screens of a real window by mouse and
 * keyboard. Since a window's picture does not tell where its buttons are, LayOutButtons first runs
 * a headless game of the same size and records each button's rectangle under a "Screen/Button"
 * key. Start opens the window at that size, WaitForAmber holds the test until a screen is in
 * front, and Click turns a recorded rectangle into a mouse position. A screen should be waited for
 * before it is clicked, or the click may land on the one before it.
 */
namespace Vernholt.Tests;

[Collection(WindowedGame.Collection)]
public sealed class TitleWindowTests : IDisposable
{
    private static readonly Resolution Size = new(960, 540);

    /// <summary>
    /// Fields are set in the order they are written, so the headless twin has come and gone before
    /// the WindowedGame is made.
    /// </summary>
    private readonly Dictionary<string, Rect> buttons = LayOutButtons();
    private readonly WindowedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheFirstStartShowsTheNoticesAndQuitLeavesInOrder()
    {
        Start();
        WaitForAmber("PrivacyScreen/Close");
        Click("PrivacyScreen/Close");
        WaitForAmber("PatchNotesScreen/Close");
        Click("PatchNotesScreen/Close");
        WaitForAmber("TitleScreen/Play");
        game.Quit();

        // The second start uses the same WindowedGame, so the notices closed in the first run must
        // be remembered.
        Start();
        WaitForAmber("TitleScreen/Play");
        Click("TitleScreen/Quit");
        Assert.Equal(0, game.Process.WaitForExit().Code);
    }

    [Fact]
    public void PlayReachesTheWorldAndAFullResetReturnsToAWorkingTitleAgainAndAgain()
    {
        StartPastTheTutorial();
        for (var round = 1; round <= 3; round++)
        {
            Click("TitleScreen/Play");
            // Each round logs this same line, so the round number goes with it to keep an earlier
            // entry from ending the wait.
            game.WaitForLog("Entered World1", round);
            game.Tap("Escape");
            WaitForAmber("PauseScreen/Resume");
            Click("PauseScreen/Options");
            WaitForAmber("OptionsScreen/Done");
            Click("OptionsScreen/Reset");
            Click("OptionsScreen/Reset");
            WaitForAmber("TitleScreen/Play");
        }

        game.Quit();
    }

    [Fact]
    public void ASignalToEndSavesEvenWhilePaused()
    {
        StartPastTheTutorial();
        Click("TitleScreen/Play");
        game.WaitForLog("Entered World1");
        game.Tap("Escape");
        WaitForAmber("PauseScreen/Resume");
        game.Quit("TERM");
        Assert.True(Saves.Decode(game.Data.Read(SaveGame.SAVE_FILE_NAME)).intValues["playtimeSeconds"] > 0);
    }

    /// <summary>Where each button is, by screen and name, as a headless game of the same size lays it out.</summary>
    private static Dictionary<string, Rect> LayOutButtons()
    {
        using var twin = Garden.AtTitle(setUpHost: host => host.Display.Size = Size);
        var ui = UIManager.Instance!;
        Component[] screens =
            [ui.screen_launch, ui.screen_privacy, ui.screen_patchNotes, ui.screen_Paused, ui.screen_Options];
        // The screens are switched on together and given one frame, so that the rectangles are
        // read after a layout has run.
        Array.ForEach(screens, screen => screen.Owner.SetActive(true));
        twin.Step();
        // A key looks like "PauseScreen/Resume". ToDictionary throws on a repeated key, so two
        // buttons of one screen must not share a name.
        return screens
            .SelectMany(screen => screen.Owner.GetAllInChildren<Button>(), (screen, button) => (screen, button))
            .ToDictionary(each => $"{each.screen.Name}/{each.button.Name}", each => RectOf(each.button));

        static Rect RectOf(Button button) => button.Get<Widget>()!.ScreenRect;
    }

    private void Start() => game.Start(options: ["--size", $"{Size.Width}x{Size.Height}"]);

    private void StartPastTheTutorial()
    {
        // The window starts from the save of a headless game that is already at its title, so no
        // notices need closing. The twin is disposed before the window opens.
        using (var twin = Garden.AtTitle())
        {
            game.TakeSaveOf(twin);
        }

        Start();
        WaitForAmber("TitleScreen/Play");
    }

    /// <summary>
    /// Rectangles measure y upward from the bottom and the mouse measures it downward from the top,
    /// so a center at y 100 is clicked at 540 - 100 = 440.
    /// </summary>
    private void Click(string button) =>
        game.Click((int)buttons[button].Center.X, Size.Height - (int)buttons[button].Center.Y);

    /// <summary>A screen is in front when its one amber button shows undimmed, from its top to its bottom.</summary>
    private void WaitForAmber(string button)
    {
        var rect = buttons[button];
        // Samples half the button's height in from its left edge, so 20 pixels in for a button 40
        // high, and 5 pixels inside its top and bottom.
        var x = (int)(rect.X + (rect.Size.Y / 2));
        game.WaitForPicture(picture => IsAmber(picture, rect.Y + 5) && IsAmber(picture, rect.Max.Y - 5), button);

        bool IsAmber(Screenshot picture, float y) => picture.Shows(x, Size.Height - (int)y, 0xF6B840, tolerance: 30);
    }
}
