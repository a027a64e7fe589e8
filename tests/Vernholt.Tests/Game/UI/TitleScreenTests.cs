/*
 * Checks the title screen: its notices, links, ways into the world and hidden shortcuts. Each test
 * opens a Garden at the title, often with a changed host or with the tutorial not skipped, and
 * then presses buttons or keys. Results are read from the screens, from static game state or from
 * the save on disk. Screens and Title look up the current UIManager at each use, which matters
 * once a test restarts the game.
 */
namespace Vernholt.Tests;

public class TitleScreenTests
{
    private static UIManager Screens => UIManager.Instance!;

    private static UIScreen_Launch Title => Screens.screen_launch;

    private static (bool Privacy, bool PatchNotes) Notices =>
        (Screens.screen_privacy.IsRunning, Screens.screen_patchNotes.IsRunning);

    [Fact]
    public void ThePrivacyNoticeShowsOnceAndThePatchNotesOnceForEachVersion()
    {
        using var game = Garden.AtTitle(skipTutorial: false);
        Assert.Equal((true, true), Notices);
        game.Restart();
        game.Launch();
        Assert.Equal((false, false), Notices);

        // The language is changed before the restart so that the patch notes, which return for the
        // new version, can be seen to be translated.
        LanguageChoice.Choose("Spanish");
        game.Host.Build = new BuildInfo("2.0.0");
        game.Restart();
        game.Launch();
        Assert.Equal((false, true), Notices);
        Assert.Contains("jardín", Screens.screen_patchNotes.notes.Text);
        Assert.Equal("Version: 2.0.0", Title.versionLabel.Text);
    }

    [Fact]
    public void OfTwoOpenNoticesOnlyTheFrontOneIsSeen()
    {
        using var game = Garden.AtTitle(skipTutorial: false);
        var (front, back) = (Screens.screen_privacy.Get<AlphaGroup>()!, Screens.screen_patchNotes.Get<AlphaGroup>()!);
        game.Run(1);
        // Both notices are running, so the rear one is hidden by its alpha alone and must return
        // when the front one closes.
        Assert.Equal((1, 0), (front.Alpha, back.Alpha));

        game.ClickButton(front.Owner, "Close");
        game.Run(0.1f);
        Assert.Equal(1, back.Alpha);
    }

    [Fact]
    public void OnlyALinkWithAnAddressShows()
    {
        // Only the terms get an address, which leaves the policy link as the one that must stay
        // hidden.
        using var game = Garden.AtTitle(setUpHost: host => host.Settings["Links:Terms"] = "https://example.org/terms");
        game.ClickButton(Title.Owner, "Privacy");
        game.ClickButton(Screens.screen_privacy.Owner, "Terms");
        Assert.Equal(["https://example.org/terms"], game.Host.OpenedPages);
        Assert.False(Screens.screen_privacy.policyLink.IsActive);
    }

    [Fact]
    public void MetaActsAsPlayWithNoWorldAndASecondPressStartsNoSecondLoad()
    {
        using var game = Garden.AtTitle();
        // The source is kept in a local because it is read again after World1 has replaced the
        // title.
        var music = Title.menuMusicSource;
        Title.OnBTN_Meta();
        game.ClickButton(Title.Owner, "Play");
        // A second load would bring a second fade manager.
        Assert.Single(Scenes.FindAll<ScreenFadeManager>());
        Assert.True(music.IsPlaying);

        game.Run(3);
        Assert.Equal((GameState.Meta, "World1", false), (game.State, Scenes.ActiveName, music.IsPlaying));
    }

    /// <summary>
    /// A wrong key throws away the progress and does not itself count as a new start. In QQJXK the
    /// second Q clears the first, so J, X and K lead nowhere, while in QAQJXK the A clears it and
    /// the second Q starts afresh.
    /// </summary>
    [Theory]
    [InlineData("QJXK", true)]
    [InlineData("QJAXK", false)]
    [InlineData("QQJXK", false)]
    [InlineData("QAQJXK", true)]
    public void TheKeyCheatNeedsItsFourKeysInARow(string keys, bool unlocks)
    {
        using var game = Garden.AtTitle();
        Array.ForEach(keys.ToCharArray(), key => game.Tap(Enum.Parse<Key>($"{key}")));
        Assert.Equal((unlocks, false), (SaveGame.unlockAllNodes, SaveGame.unlockAll));
        Assert.False(Title.newSkipTutBN!.IsActive || Title.unlockAllBtn!.IsActive || Title.unlockAllNodesBtn!.IsActive);
    }

    [Fact]
    public void TheHiddenButtonsGiveGemsInOneOrderOnly()
    {
        using var game = Garden.AtTitle();
        Array.ForEach([0, 1, 2, 1, 0, 2, 0, 1], index => game.ClickButton(Title.Owner, $"Hidden{index}"));
        Assert.Equal(20, game.SaveOnDisk().intValues["inv_RedTriGem1"]);
    }

    [Fact]
    public void SkipTutorialStartsOverAndPressesPlayByItself()
    {
        using var game = Garden.AtTitle(
            skipTutorial: false, setUpHost: host => host.Build = new("1.0.0", IsDebug: true));
        // The tutorial is not skipped here, so the notices of a first start are open and are
        // closed before the button is clicked.
        game.DismissNotices();
        game.ClickButton(Title.Owner, "SkipTutorial");
        // Existing may still be null while the title is up, hence the null check. Play is not
        // clicked, so reaching Meta shows that the button did it.
        game.RunUntil(() => GardenGame.Existing?.mGameState == GameState.Meta, withinSeconds: 3);
        Assert.Equal((1, 30000), (game.SaveOnDisk().intValues["finishedTutorial"], GardenGame.Instance.GetEnergy()));
    }
}
