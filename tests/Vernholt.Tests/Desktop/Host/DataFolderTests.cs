/*
 * Tests what is kept on disk: the log, the data folder's background writes, the game's save and
 * the screen settings. Most tests work on a temporary folder through its own failure switch or
 * real files. The save test instead runs a whole headless game over FailingDataFolder, which
 * breaks one chosen disk step. That test depends on real time as well as game time, because writes
 * finish in the background while its frames pass.
 */
using Vernholt.Desktop;

namespace Vernholt.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheLogKeepsItsLatestLinesWithinItsLimitAndSurvivesAFailingDisk()
    {
        var log = new LogFile(folder, mostBytes: 500);
        for (var i = 0; i < 100; i++)
        {
            folder.FailsAt = i == 50 ? DiskStep.Write : null;
            log.Write(new LogEntry(LogLevel.Message, $"line {i}", null, 0));
        }

        // Both names must be there: a hundred lines are too long for one file of 500 bytes, so the
        // log has to move on to a second.
        Assert.Equal([LogFile.OlderName, LogFile.Name], folder.List(""));
        Assert.All(folder.List(""), name => Assert.InRange(folder.Length(name), 1, 500));
        Assert.EndsWith("line 99", File.ReadLines(folder.FullPath(LogFile.Name)).Last());
    }

    [Fact]
    public void AWriteIsReadBackAtOnceAndOneThatFailsInTheBackgroundIsNotKeptQuiet()
    {
        using var files = DataFolder.Open(folder.Root);
        for (byte i = 0; i < 5; i++)
        {
            // Two writes in quick succession: the read must give the later one, whether or not the
            // first has reached the disk. In the round for 3, [0] is written, then [3], and [3]
            // must come back.
            files.Write("save", [0]);
            files.Write("save", [i]);
            Assert.Equal([i], files.Read("save"));
        }

        // The draft can be written, but cannot take the place of a folder.
        Directory.CreateDirectory(folder.FullPath("blocked"));
        // This call returns normally although its write is bound to fail later. The error comes
        // out at the next write to the same name.
        files.Write("blocked", [1]);
        Assert.Throws<IOException>(() => files.Write("blocked", [2]));
    }

    /// <summary>
    /// Each step is one that fails after the game has already handed over its data, so the save
    /// looks successful at first and has to be made again.
    /// </summary>
    [Theory]
    [InlineData(DiskStep.Flush)]
    [InlineData(DiskStep.Rename)]
    public void ASaveThatTheDiskLetsDownAfterItWasHandedOverIsMadeAgainWithinHalfASecond(DiskStep step)
    {
        using var files = new FailingDataFolder(folder.Root);
        using var runtime = new GameRuntime(
            new DesktopHost(new Settings(), files, new HeadlessDisplay(), new HeadlessSound()), GameContent.Folder, 1);
        Platform.Create();
        var (save, draft) = (files.FullPath(SaveGame.SAVE_FILE_NAME), files.FullPath(SaveGame.SAVE_FILE_NAME + ".tmp"));
        // Waits for the first save to land, so that the failure set below hits a later one and an
        // intact older file is already there.
        RunUntil(() => File.Exists(save));

        // Must be set before the change is made, or the save could get through before the disk
        // fails.
        files.FailsAt = step;
        SaveGame.SetInt("progress", 7, true);
        RunUntil(() => files.Failed.IsSet);
        // Two more seconds of game time with the disk still failing, so that retries fall into the
        // outage as well.
        var outage = Clock.Now + 2;
        RunUntil(() => Clock.Now >= outage);
        files.FailsAt = null;
        // The half second that the test's name promises, with two frames to spare because time
        // moves in whole frames.
        var retried = Clock.Now + 0.5f + (2 * HeadlessGame.FrameSeconds);
        RunUntil(() => Clock.Now >= retried);

        // Killed: whatever has not reached the disk by now is lost.
        Assert.True(SpinWait.SpinUntil(() => !File.Exists(draft), TimeSpan.FromSeconds(10)));
        // Decodes the file itself and not the game's values in memory, which would hold 7 even if
        // nothing had been written.
        Assert.Equal(7, Saves.Decode(File.ReadAllBytes(save)).intValues["progress"]);
        // However many tries failed during the outage, the log holds a single error for them.
        Assert.Single(Log.Recent, static entry => entry.Level == LogLevel.Error);

        // Three saves are logged: the first, the one that only seemed to work and the one that did. The retries
        // between them fail quietly.
        Assert.Equal(3, Log.Recent.Count(static entry => entry.Text.StartsWith("Saving to", StringComparison.Ordinal)));

        // Frames as long as the window's, so that the disk has time to fail while they pass.
        void RunUntil(Func<bool> done)
        {
            for (var frames = 0; !done(); frames++)
            {
                // Fails the test after 300 frames where a condition that never comes true would
                // otherwise hang it.
                Assert.InRange(frames, 0, 300);
                runtime.Step(HeadlessGame.FrameSeconds);
                // The loop has to call this itself in every frame, since it gives the game its
                // chance to save again.
                SaveGame.CheckAutoSave(false);
                Thread.Sleep(TimeSpan.FromSeconds(HeadlessGame.FrameSeconds));
            }
        }
    }

    /// <summary>
    /// One damaged part discards the whole file: where "FullScreen": true stands beside a broken
    /// WindowSize or Quality, the expected result is still false. The rows cover text cut short,
    /// values out of range, wrong types, a missing Height and an array in place of the object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"WindowSize": {"Width": 1280, "Hei""")]
    [InlineData("""{"Quality": 17}""")]
    [InlineData("""{"WindowSize": {"Width": -5, "Height": 900000}}""")]
    [InlineData("""{"WindowSize": {"Width": 1280}, "FullScreen": true}""")]
    [InlineData("""{"WindowSize": [1280, 720], "FullScreen": true}""")]
    [InlineData("""{"FullScreen": "yes"}""")]
    [InlineData("""{"FullScreen": true, "Quality": "Ultra"}""")]
    [InlineData("""[{"FullScreen": true}]""")]
    public void DamagedScreenSettingsGiveTheDefaults(string text)
    {
        File.WriteAllText(folder.FullPath(ScreenSettings.FileName), text);
        var settings = ScreenSettings.Load(folder);
        Assert.Equal((null, false, Quality.High), (settings.WindowSize, settings.FullScreen, settings.Quality));
    }

    [Fact]
    public void ScreenSettingsAreReadBackAsTheyWereWrittenAndAsEarlierVersionsWroteThem()
    {
        // Each of the four values differs from its default, so one that was lost on the way would
        // show.
        var settings = new ScreenSettings(new Resolution(1600, 900), true, new Resolution(1280, 720), Quality.Low);
        settings.Save(folder);
        Assert.Equal(settings, ScreenSettings.Load(folder));

        // Quality is stored by name, a null size means none, and the unknown entry "Later" must be
        // passed over without the file counting as damaged.
        File.WriteAllText(folder.FullPath(ScreenSettings.FileName), """
            {
              "WindowSize": {
                "Width": 1000,
                "Height": 600
              },
              "FullScreen": false,
              "FullScreenSize": null,
              "Quality": "Medium",
              "Later": [1]
            }
            """);
        Assert.Equal(new ScreenSettings(new Resolution(1000, 600), Quality: Quality.Medium), ScreenSettings.Load(folder));
    }

    /// <summary>The desktop's folder on a disk that can be told to fail, and that tells when it has.</summary>
    private sealed class FailingDataFolder(string root) : DataFolder(root)
    {
        /// <summary>
        /// While this is null, no step fails.
        /// </summary>
        public DiskStep? FailsAt { get; set; }

        /// <summary>
        /// An event, because the failing step may run on another thread than the test that polls
        /// it. It is never reset, so it tells only that there has been a failure.
        /// </summary>
        public ManualResetEventSlim Failed { get; } = new();

        /// <summary>
        /// Throws in place of the action, so the failing step is not carried out at all; the other
        /// steps go through to the real folder.
        /// </summary>
        protected override void Attempt(DiskStep step, Action action)
        {
            if (step == FailsAt)
            {
                Failed.Set();
                throw new IOException($"The disk failed at step {step}.");
            }

            base.Attempt(step, action);
        }
    }
}

