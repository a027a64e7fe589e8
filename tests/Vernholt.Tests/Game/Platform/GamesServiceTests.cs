/*
 * Checks the local games service and the platform beneath it: statistics turned into achievement
 * progress, scores sent to a leaderboard and shown in pages, and whole files saved and loaded.
 * Submit sends a score the way the game does and reports which callback came. Several tests make
 * the disk fail, damage the file or restart the game, to see what is kept.
 */
namespace Vernholt.Tests;

public class GamesServiceTests
{
    /// <summary>
    /// Looked up on each use, so that after a restart the progress is read from the service then
    /// running.
    /// </summary>
    private static LocalGamesService Service => Scenes.Find<LocalGamesService>()!;

    [Fact]
    public void StatisticsBecomeAchievementProgressThatOutlivesAResetAndARestart()
    {
        using var game = Garden.AtTitle(
            setUpHost: host => host.Settings["GamesService:Achievements:Adventurer"] = "id-13");
        VernholtStats.UpdateStat("Score", 30000, VernholtStats.StatType.HIGHEST);
        VernholtStats.UpdateStat("Score", 100, VernholtStats.StatType.HIGHEST);
        VernholtStats.UnlockAchievement("PillarsFound");
        VernholtStats.UnlockAchievement("PillarsFound");
        // HIGHEST keeps 30000 against the later 100, while each unlock adds 1 to the cumulative
        // count.
        Assert.Equal((30000, 2), (SaveGame.GetInt("ScoreHIGHEST", 0), SaveGame.GetInt("PillarsFoundCUMULATIVE", 0)));

        SaveGame.Reset();
        // After the reset the count starts again at 1. That lower count must not pull down the
        // progress reached with 2.
        VernholtStats.UnlockAchievement("PillarsFound");
        // A killed game gets no orderly quit, so the progress must already have been written.
        game.Restart(killed: true);
        game.Launch();
        string[] ids = ["NoviceGardener", "ApprenticeGardener", "MasterGardener", "Explorer", "Pathfinder", "id-13"];
        // The score of 30000 gives 75 and 37.5, as for goals of 40000 and 80000. The 66.67 is two
        // of three pillars, still standing from before the reset.
        Assert.Equal([100, 75, 37.5, 100, 100, 66.67], ids.Select(id => Math.Round(Service.Progress(id), 2)));
    }

    [Fact]
    public void LoadingTheWorldReportsSavedStatisticsAgain()
    {
        using var game = Garden.AtTitle();
        // The values are written straight to the save, past VernholtStats, so only entering the
        // world can have reported them.
        SaveGame.SetInt("TotalMonolithsCUMULATIVE", 25, true);
        SaveGame.SetInt("PatternsAtOnceHIGHEST", 2, true);
        game.EnterWorld();
        Assert.Equal((50, 100), (Service.Progress("MonolithMaster"), Service.Progress("DoubleReward")));
    }

    [Fact]
    public void WithoutAUserNothingIsReportedAndNoLeaderboardOpens()
    {
        using var game = Garden.AtTitle(skipTutorial: false, setUpHost: host => host.UserName = "");
        VernholtStats.UnlockAchievement("FindMom");
        GooglePlayPlatform.ShowLeaderboardUI();
        Assert.Equal("failed", Submit(game, 100));
        Assert.False(GooglePlayPlatform.LoggedOn());
        Assert.False(UIManager.Instance!.screen_Leaderboard.IsRunning);
        Assert.False(game.Host.Files.Exists(GamesServiceData.FileName));
    }

    [Fact]
    public void AScoreThatCannotBeWrittenFailsAndIsWrittenOnQuitting()
    {
        using var game = Garden.AtTitle();
        game.Host.Files.FailsAt = DiskStep.Write;
        Assert.Equal("failed", Submit(game, 100));
        // The disk works again before the restart. The score, though reported as failed, was kept
        // in memory and is written on this orderly quit.
        game.Host.Files.FailsAt = null;
        game.Restart();
        game.Launch();
        Assert.Equal([new("Gardener", 100)], Service.Scores("High Score"));
    }

    /// <summary>
    /// The cases go from text that isn't JSON to valid JSON with a null root, section or entry, and
    /// an entry without a name.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("""{"achievements": null}""")]
    [InlineData("""{"leaderboards": {"High Score": [null]}}""")]
    [InlineData("""{"leaderboards": {"High Score": [{"score": 1}]}}""")]
    public void ADamagedFileIsSetAside(string damaged)
    {
        using var game = Garden.AtTitle();
        var path = game.Host.Files.FullPath(GamesServiceData.FileName);
        File.WriteAllText(path, damaged);
        Assert.Equal("done", Submit(game, 100));
        Assert.Single(Service.Scores("High Score"));
        // The damaged text is kept unchanged beside the new file, and the score was still
        // accepted.
        Assert.Equal(damaged, File.ReadAllText($"{path}.kept-1"));
    }

    /// <summary>
    /// A page holds seven lines. With 7 scores it is just full, so the down button shows, but
    /// paging finds nothing more: the first line stays and the button goes. With 9, the second page
    /// begins at rank 8, which is 2,000.
    /// </summary>
    [Theory]
    [InlineData(0, "", "", "")]
    [InlineData(7, "1 Gardener 7,000", "1 Gardener 7,000", "")]
    [InlineData(9, "1 Gardener 9,000", "8 Gardener 2,000", "up")]
    public void TheLeaderboardPagesThroughTheBestScores(int scores, string top, string afterPaging, string buttonsThen)
    {
        using var game = Garden.AtTitle();
        Enumerable.Range(1, scores).ToList().ForEach(score => Submit(game, score * 1000));
        var board = UIManager.Instance!.screen_Leaderboard;
        game.ClickButton(UIManager.Instance.screen_launch.Owner, "Leaderboard");
        Assert.Equal((top, scores == 0, scores == 0 ? "" : "down"), (FirstLine(), board.emptyNote.IsActive, Buttons()));
        // Only lines that hold a score have their bar enabled, up to the number of lines on the
        // board.
        Assert.Equal(Math.Min(scores, board.mRanks.Count), Bars());

        if (board.mDown.IsActive)
        {
            game.ClickButton(board.Owner, "PageDown");
        }

        Assert.Equal((afterPaging, buttonsThen), (FirstLine(), Buttons()));
        if (board.mUp.IsActive)
        {
            game.ClickButton(board.Owner, "PageUp");
            Assert.Equal((top, "down"), (FirstLine(), Buttons()));
        }

        string FirstLine() => $"{board.mRanks[0].Text} {board.mNames[0].Text} {board.mScores[0].Text}".Trim();
        int Bars() => board.mRanks.Count(rank => rank.Owner.Transform.Parent!.Owner.Get<Panel>()!.Enabled);
        string Buttons() => (board.mUp.IsActive ? "up" : "") + (board.mDown.IsActive ? "down" : "");
    }

    [Fact]
    public void TheStandalonePlatformStoresWholeFiles()
    {
        using var game = new Sandbox();
        var platform = new SceneObject("Platform").Add<PlatformStandalone>();
        var loads = new List<string>();
        platform.Save("a.bin", [1, 2, 3], _ => { }, false);
        platform.Save("a.bin", [4], _ => { }, false);
        // Saving null leaves the file as it was. The load gives 04 alone, so the second save
        // replaced the whole of the first.
        platform.Save("a.bin", null, _ => { }, false);
        platform.Load("a.bin", (bytes, name) => loads.Add($"{name} {Convert.ToHexString(bytes!)}"), false);
        Assert.Equal(["a.bin"], platform.GetFileList().Select(file => file.filename));

        // Deleting a file that is already gone counts as success, and loading it still calls back,
        // with null for the bytes.
        Assert.True(platform.DeleteCloudFile("a.bin", false) && platform.DeleteCloudFile("a.bin", false));
        platform.Load("a.bin", (bytes, name) => loads.Add($"{name} {bytes is null}"), false);
        Assert.Equal(["a.bin 04", "a.bin True"], loads);
    }

    private static string Submit(Garden game, long score)
    {
        string? outcome = null;
        GardenGame.Instance.StartRoutine(
            Platform.Get()!.SubmitScore(score, () => outcome = "done", null, _ => outcome = "failed"));
        // The routine moves on only as the game runs. If neither callback comes within a second
        // the wait fails, so outcome is set when it is returned.
        game.RunUntil(() => outcome is not null, withinSeconds: 1);
        return outcome!;
    }
}
