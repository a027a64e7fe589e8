using System.Diagnostics;
using System.Globalization;

namespace Vernholt.Playtest;

/// <summary>
/// The desktop program is killed in the middle of play and started again, over and over on one data folder. It reports
/// what it has won as it goes, and must come back with all that it had a moment before the end.
/// </summary>
internal sealed class KillTrial : IDisposable
{
    /// <summary>A save is begun every half second of the game, and has reached the disk before the next is.</summary>
    private const float SecondsAtRisk = 1.1f;

    /// <summary>Thousands are finished rounds, the rest the turns taken in the one under way.</summary>
    private const string Played = "Played";

    private readonly Garden prepared = Garden.AtTitle();
    private Dictionary<string, int> safe = [];

    public KillTrial()
    {
        // Quick frames, so that much is played between two kills.
        GameOptions.SetQualityLevel((int)Quality.Low, save: true);
        prepared.Runtime.NotifyQuitting();
    }

    /// <summary>In the process that is to be killed: plays on, and prints a report after each frame.</summary>
    public static void PlayUntilKilled(Garden garden)
    {
        garden.Hurry(garden.EnterWorld);
        var watch = Stopwatch.StartNew();
        var played = 0;
        Report();
        garden.Stepped += Report;

        // Every other run goes undrawn and saves many times a second, so that kills also fall inside the writing.
        if (Random.Shared.Next(2) == 0)
        {
            garden.Hurry(Play);
        }

        Play();

        void Play()
        {
            var bot = new SearchingBot();
            var explorer = new Explorer(garden, bot);
            while (explorer.Act())
            {
            }

            garden.GoTo(Explorer.Home);
            while (watch.Elapsed < Patience.Limit)
            {
                bot.PlayRound(garden);
                garden.Watch();
            }
        }

        void Report()
        {
            if (garden.State == GameState.Meta || (garden.State == GameState.Playing && garden.Round.IsAtRest))
            {
                played = (GemLedger.RoundsFinished * 1000) + (BoardHandler.Instance?.roundData.turnsTaken ?? 0);
            }

            var won = Belongings.Of(garden);
            Console.WriteLine(
                $"{Clock.Now};{Played}={played};{string.Join(';', won.Names.Select(name => $"{name}={won[name]}"))}");
        }
    }

    /// <summary>One start, some play and a kill. It throws if the start fails or has lost something.</summary>
    public string Run(int seed)
    {
        using var game = TrialCommand.Start(PlayUntilKilled, prepared.Host.Files.Root, seed);
        List<(float Time, Dictionary<string, int> Counts)> reports = [Parse(game.Output.ReadLine() ?? throw Ended())];
        var start = reports[0].Counts;
        foreach (var (name, count) in safe.Where(entry => start[entry.Key] < entry.Value))
        {
            throw new InvalidOperationException($"It had {count} of {name}, and came back with {start[name]}.");
        }

        var output = game.Output.ReadToEndAsync();
        Thread.Sleep(new Random(seed).Next(100, 2500));
        if (game.HasExited)
        {
            throw Ended();
        }

        game.Signal("KILL");

        // The last line may have been cut short.
        reports.AddRange(output.Result.Split('\n').SkipLast(1).Select(Parse));
        var deadline = reports[^1].Time - SecondsAtRisk;
        safe = reports.FindLast(report => report.Time < deadline).Counts ?? safe;
        return $"came back after {start[Played] / 1000} rounds and {start[Played] % 1000} turns";

        Exception Ended() => new InvalidOperationException($"The game ended by itself: {game.WaitForExit().Errors}");
    }

    public void Dispose() => prepared.Dispose();

    private static (float Time, Dictionary<string, int> Counts) Parse(string report)
    {
        var parts = report.Split(';');
        var counts = parts.Skip(1).Select(part => part.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (float.Parse(parts[0], CultureInfo.InvariantCulture), counts);
    }
}
