/*
 * Tests the log file and the screen settings on a temporary folder; xUnit makes a new instance of
 * the class for each test case, so no case sees the files of another.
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

        // The bare texts alone come to about 690 characters, more than the limit of 500 bytes, so
        // one file cannot hold them all and the older one must exist.
        Assert.Equal([LogFile.OlderName, LogFile.Name], folder.List(""));
        Assert.All(folder.List(""), name => Assert.InRange(folder.Length(name), 1, 500));
        Assert.EndsWith("line 99", File.ReadLines(folder.FullPath(LogFile.Name)).Last());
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
