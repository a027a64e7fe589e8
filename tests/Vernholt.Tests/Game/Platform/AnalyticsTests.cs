/*
 * Checks the events that analytics appends to a file, one JSON object to a line. One test goes
 * through a first start, an unlock and a round; the other sends thousands of events to see that
 * the files stay small. Both read the events back from the file itself through Events.
 */
using System.Text.Json.Nodes;

namespace Vernholt.Tests;

public class AnalyticsTests
{
    [Fact]
    public void AFirstStartAnUnlockAndARoundEachAppendAnEvent()
    {
        using var game = Garden.AtTitle(skipTutorial: false);
        SaveGame.SetInt("playtimeSeconds", 150, true);
        TarnwellAnalytics.StartPlaying();
        TarnwellAnalytics.StartRound();
        TarnwellAnalytics.InitCumulativeStats();
        game.Run(0.5f);
        TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.PU, "ShovelsUsed");
        TarnwellAnalytics.AddToCumulativeStat("MovesMade", 1);
        TarnwellAnalytics.AddToCumulativeStat("MovesMade", 1);
        TarnwellAnalytics.AddToCumulativeStat("ExtraTurns", 3);
        TarnwellAnalytics.SetRoundTotal("Score", 1200);
        TarnwellAnalytics.EndRound();
        TarnwellAnalytics.SendAndClearRoundTotal();

        var events = Events(game);
        Assert.Equal(["Start_New_Game", "PU_ShovelsUsed", "NewRoundEnd"], events.Select(sent => (string)sent["name"]!));
        // The saved 150 seconds and the 0.5 just run make 150.5, about 2.508 minutes.
        Assert.Equal(150.5 / 60, (double)events[1]["values"]!["playtime_minutes"]!, 0.001);
        var totals = events[2]["values"]!.AsObject();
        // MovesMade was added twice by 1 and so gives 2, while Score was set outright.
        Assert.Equal((10, 2, 1200), (totals.Count, (int)totals["MovesMade"]!, (int)totals["Score"]!));
        Assert.Equal(0.5, (double)totals["RoundTIME"]!, 0.05);
    }

    [Fact]
    public void TheFileStaysWithinItsLimitAndKeepsTheLatestEvents()
    {
        using var game = new Sandbox();
        for (var i = 0; i < 10000; i++)
        {
            AnalyticsService.Send("Tick", "number", i);
        }

        TarnwellAnalytics.Disable();
        // This event comes after Disable and must be dropped. The flush that follows would bring
        // it to the file if it had been taken.
        AnalyticsService.Send("Tick", "number", -1);
        AnalyticsService.Flush();
        var files = game.Host.Files;
        Assert.Equal(2, files.List("").Count);
        // Neither of the two files may be empty or over the limit.
        Assert.All(files.List(""), name => Assert.InRange(files.Length(name), 1, AnalyticsService.SizeLimit));
        // The last line holds the newest event, so the file drops old ones rather than refusing
        // new ones.
        Assert.Equal(9999, (int)Events(game)[^1]["values"]!["number"]!);
    }

    private static List<JsonNode> Events(HeadlessGame game) =>
        [.. File.ReadLines(game.Host.Files.FullPath(AnalyticsService.FileName)).Select(line => JsonNode.Parse(line)!)];
}
