/*
 * Checks when SaveGame writes its store to disk: how often, after failures, during the tutorial,
 * on quitting, on losing focus and through the debug keys. The tests change values through the
 * static SaveGame, advance the game's clock, and decode the file on disk to see what has arrived.
 * A change made with doSave: false stays in memory until something else causes a save, which makes
 * it a good probe for whether one took place.
 */
namespace Vernholt.Tests;

public class SaveGameTests
{
    [Fact]
    public void ChangesAreWrittenTogetherAtMostTwiceASecond()
    {
        using var game = Garden.AtTitle();
        SaveGame.SetInt("quiet", 1, doSave: false);
        game.Run(1);
        Assert.DoesNotContain("quiet", game.SaveOnDisk().intValues.Keys);

        // A save writes the whole store, so this change takes the waiting "quiet" along with it.
        SaveGame.SetString("name", "first");
        game.Step();
        Assert.Equal(1, game.SaveOnDisk().intValues["quiet"]);

        SaveGame.SetString("name", "second");
        // Too soon after the last write, so the disk still holds "first". At about 0.55 seconds
        // the wait is over and "second" goes out without another call.
        game.Run(0.4f);
        Assert.Equal("first", game.SaveOnDisk().stringValues["name"]);
        game.Run(0.15f);
        Assert.Equal("second", game.SaveOnDisk().stringValues["name"]);
    }

    [Theory]
    [InlineData(DiskStep.Create)]
    [InlineData(DiskStep.Write)]
    [InlineData(DiskStep.Flush)]
    [InlineData(DiskStep.Rename)]
    public void AFailedSaveLeavesTheOldFileAndIsWrittenOnceTheDiskWorks(DiskStep step)
    {
        using var game = Garden.AtTitle();
        game.ExpectError("DoSaveLocal Exception");
        // Waits for the title so that the startup's own saves are not mistaken for the failing
        // one.
        game.RunUntil(() => game.Logged(GameLoader.TitleShown));
        var old = game.SaveBytes();

        game.Host.Files.FailsAt = step;
        SaveGame.SetInt("progress", 7, true);
        game.Run(5);
        Assert.Equal(old, game.SaveBytes());
        // The failure lasts five seconds, yet it may be logged as an error only once.
        Assert.Single(Log.Recent, entry => entry.Level == LogLevel.Error);

        game.Host.Files.FailsAt = null;
        // Nothing is set again here: the failed save is still pending and goes out by itself.
        game.Run(0.6f);
        Assert.Equal(7, game.SaveOnDisk().intValues["progress"]);
    }

    [Fact]
    public void TheTutorialSeesNoOlderKeysAndSavesNothingUntilItEnds()
    {
        using var game = Garden.AtTitle();
        SaveGame.SetInt("before", 1, true);
        game.Run(1);
        var old = game.SaveBytes();

        GlobalSceneState.GetInstance().SetIsTutorial(true);
        SaveGame.SetInt("during", 2, true);
        SaveGame.SetString("gems", "1,2");
        // Even a direct request to save must leave the file alone during the tutorial.
        SaveGame.DoSaveNow(false);
        game.Run(1);
        // GetInt hides the older key and returns the default, while TryGetInt still finds it. The
        // older values are thus kept, and they are written together with the new ones once the
        // tutorial ends.
        Assert.Equal(-1, SaveGame.GetInt("before", -1));
        Assert.True(SaveGame.TryGetInt("before", out _));
        Assert.Equal(old, game.SaveBytes());

        GlobalSceneState.GetInstance().SetIsTutorial(false);
        game.Step();
        var saved = game.SaveOnDisk();
        Assert.Equal((1, 2, "1,2"), (saved.intValues["before"], saved.intValues["during"], saved.stringValues["gems"]));
    }

    [Fact]
    public void AResetDuringTheTutorialStillWritesAWholeNewSave()
    {
        using var game = Garden.AtTitle();
        GlobalSceneState.GetInstance().SetIsTutorial(true);
        // The file is read without a step in between, so Reset has to write at once, and the new
        // save holds exactly these two keys.
        SaveGame.Reset();
        Assert.Equal(new() { ["gameversion"] = 3, ["PrivacyPolicy"] = 1 }, game.SaveOnDisk().intValues);
    }

    [Fact]
    public void QuittingWhilePausedSavesTheStoreAndThePlayTime()
    {
        using var game = Garden.InWorld();
        game.Run(10);
        game.Tap(Key.Escape);
        SaveGame.SetInt("late", 1, true);
        game.Run(30);
        game.Restart();
        var saved = game.SaveOnDisk().intValues;
        Assert.Equal(1, saved["late"]);
        // The 30 seconds in the pause must not count. If they did, the total would be above 40.
        Assert.InRange(saved["playtimeSeconds"], 10, 13);

        // Leaving from the title, with no time counted, must not wipe what was.
        game.Launch();
        game.ClickButton(UIManager.Instance!.screen_launch.Owner, "Quit");
        Assert.True(game.Host.QuitRequested);
        Assert.Equal(saved["playtimeSeconds"], game.SaveOnDisk().intValues["playtimeSeconds"]);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void LosingTheFocusSavesExceptInAnEditor(bool isEditor, bool saves)
    {
        using var game = Garden.AtTitle(setUpHost: host => host.Build = host.Build with { IsEditor = isEditor });
        SaveGame.SetInt("quiet", 1, doSave: false);
        // No step follows, so the write has to happen within the notification itself.
        game.Runtime.NotifyFocusChanged(false);
        Assert.Equal(saves, game.SaveOnDisk().intValues.ContainsKey("quiet"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void DebugKeysSaveAndLoadASlotInDebugBuildsOnly(bool isDebug, int expected)
    {
        using var game = Garden.InWorld(setUpHost: host => host.Build = host.Build with { IsDebug = isDebug });
        SaveGame.SetInt("progress", 1, true);
        // Shift and 3 save the slot while progress is 1, and adding Alt loads it after progress
        // has become 2. A debug build therefore ends at 1, and any other build ignores both and
        // stays at 2.
        game.Tap(Key.LeftShift, Key.Digit3);
        SaveGame.SetInt("progress", 2, true);
        game.Tap(Key.LeftShift, Key.LeftAlt, Key.Digit3);
        game.Run(2);
        Assert.Equal((GameState.Meta, expected), (game.State, SaveGame.GetInt("progress", 0)));

        // Nothing was saved in this slot, and loading it must leave the current values as they
        // are.
        SaveGame.DebugLoad("_9");
        Assert.Equal(expected, SaveGame.GetInt("progress", 0));
    }
}
