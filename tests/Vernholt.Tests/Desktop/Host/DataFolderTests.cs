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
            files.Write("save", [0]);
            files.Write("save", [i]);
            Assert.Equal([i], files.Read("save"));
        }

        // The draft can be written, but cannot take the place of a folder.
        Directory.CreateDirectory(folder.FullPath("blocked"));
        files.Write("blocked", [1]);
        Assert.Throws<IOException>(() => files.Write("blocked", [2]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"WindowSize": {"Width": 1280, "Hei""")]
    [InlineData("""{"Quality": 17}""")]
    [InlineData("""{"WindowSize": {"Width": -5, "Height": 900000}}""")]
    public void DamagedScreenSettingsGiveTheDefaults(string text)
    {
        File.WriteAllText(folder.FullPath(ScreenSettings.FileName), text);
        var settings = ScreenSettings.Load(folder);
        Assert.Equal((null, false, Quality.High), (settings.WindowSize, settings.FullScreen, settings.Quality));
    }
}
