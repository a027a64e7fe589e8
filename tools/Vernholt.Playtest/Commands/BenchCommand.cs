/*
 * Times program starts and runs three trials in processes of their own, then prints the figures as
 * ratios. Create either runs the one trial that was asked for or gathers everything into one
 * dictionary, from which Ratio takes its pairs by name. MeasureStarts supplies the start times,
 * RunOne prepares a garden for a trial, and Run hands that garden's folder to the child process
 * and reads back its figures. The measurements run one after another, so they do not compete with
 * each other.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vernholt.Playtest;

/// <summary><c>bench</c>: the desktop program against a bare window. See docs/performance.md.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// Each round starts the bare window, the published game and the built game once, which makes
    /// 21 starts in all.
    /// </summary>
    private const int Starts = 7;

    public static Command Create()
    {
        var only = new Option<string>("--trial")
        {
            Description = "Plays only this trial, Rest, Play or Endure, and prints its own figures.",
        };
        // RunOne sends any name it does not list to Endure, so this check is what stops a misspelt
        // trial from running as that one.
        only.AcceptOnlyFromAmong(nameof(Trials.Rest), nameof(Trials.Play), nameof(Trials.Endure));
        var command = new Command("bench", "Measures the desktop program against a bare window.") { only };
        command.SetAction(given =>
        {
            using var screen = VirtualScreen.StandIn();
            if (given.GetValue(only) is { } name)
            {
                foreach (var (figure, value) in RunOne(name))
                {
                    Figures.Print(figure, value);
                }

                return;
            }

            // ToDictionary throws on a repeated key, so no two of these groups may use the same
            // figure name.
            var measured = MeasureStarts()
                .Concat(RunOne(nameof(Trials.Rest)))
                .Concat(RunOne(nameof(Trials.Play)))
                .Concat(RunOne(nameof(Trials.Endure)))
                .ToDictionary();

            Ratio("start_ratio", "start_ms", "bare_start_ms");
            Ratio("frame_low_ratio", "frame_low_ms", "bare_frame_ms");
            Ratio("frame_high_ratio", "frame_high_ms", "bare_frame_ms");
            Ratio("hitch_ratio", "play_p99_ms", "play_median_ms");
            Ratio("memory_ratio", "memory_mb", "bare_memory_mb");
            Ratio("memory_growth", "live_last_mb", "live_first_mb");
            Figures.Print("idle_bytes", Math.Max(measured["idle_bytes_Low"], measured["idle_bytes_High"]));
            Figures.Print("headless_speedup", StorySpeedup());

            // What the ratios were made of.
            Console.Error.WriteLine(string.Join(", ", measured.Select(figure => $"{figure.Key} {figure.Value:0.##}")));

            // A start_ms of 600 over a bare_start_ms of 200 prints 3. A figure that no trial
            // reported throws here.
            void Ratio(string name, string over, string under) => Figures.Print(name, measured[over] / measured[under]);
        });
        return command;
    }

    private static Dictionary<string, double> RunOne(string trial) => trial switch
    {
        nameof(Trials.Rest) => Run(Trials.Rest, Trials.WithFullBoard()),
        nameof(Trials.Play) => Run(Trials.Play, Trials.WithEveryWayOpen()),
        _ => Run(Trials.Endure, Garden.AtTitle()),
    };

    private static Dictionary<string, double> Run(Action<Garden> trial, Garden prepared)
    {
        using (prepared)
        {
            // The order matters: the garden is told that it is quitting before the child starts on
            // its folder, and is disposed only after the child's figures have been read.
            prepared.Runtime.NotifyQuitting();
            using var process = TrialCommand.Start(trial, prepared.Host.Files.Root);
            return Figures.ReadFrom(process);
        }
    }

    /// <summary>
    /// The programs take turns, so that whatever else the machine is doing falls on each. The game is timed as it is
    /// published, and for comparison as it is built for <c>dotnet run</c>, each with a data folder of its own.
    /// </summary>
    private static Dictionary<string, double> MeasureStarts()
    {
        using var published = new PublishedGame();
        using var publishedData = new TemporaryFolder();
        using var builtData = new TemporaryFolder();
        var runs = new List<Dictionary<string, double>>();
        while (runs.Count < Starts)
        {
            // The bare window's figures form the base of each run, and the two game starts are
            // added to them, so all runs have the keys that the medians look up.
            runs.Add(RunBareWindow());
            runs[^1]["start_ms"] = MillisecondsToTitle(published.Folder, publishedData);
            runs[^1]["build_start_ms"] = MillisecondsToTitle(AppContext.BaseDirectory, builtData);
        }

        var medians = runs[0].Keys
            .ToDictionary(name => name, name => Figures.Median(runs.ConvertAll(run => run[name])));
        // Kept apart from the median because only the first run finds the published game's data
        // folder unused.
        medians["first_start_ms"] = runs[0]["start_ms"];
        return medians;
    }

    private static Dictionary<string, double> RunBareWindow()
    {
        var watch = Stopwatch.StartNew();
        using var bare = TrialCommand.StartProgram("Vernholt.Playtest", BareWindow.Argument);
        // Blocks until the window prints its first line, which marks the end of its start; the
        // figures that follow are not timed.
        bare.Output.ReadLine();
        var start = watch.Elapsed.TotalMilliseconds;
        return new(Figures.ReadFrom(bare)) { ["bare_start_ms"] = start };
    }

    private static double MillisecondsToTitle(string programFolder, TemporaryFolder data)
    {
        // The folder is reused from run to run, and the title line in an old log would end the
        // wait below at once.
        data.Delete("log.txt");
        var watch = Stopwatch.StartNew();
        using var game = TrialCommand.StartProgramIn(
            programFolder, "Vernholt", "--data-dir", data.Root, "--size", $"{Figures.Size.Width}x{Figures.Size.Height}");
        // The log is the only sign of the title, so it is polled; Exists goes first because
        // reading a missing file throws.
        while (!data.Exists("log.txt") || !File.ReadAllText(data.FullPath("log.txt")).Contains(GameLoader.TitleShown))
        {
            if (game.HasExited || watch.Elapsed > Patience.Limit)
            {
                throw new InvalidOperationException($"The game never showed its title: {game.WaitForExit().Errors}");
            }

            Thread.Sleep(2);
        }

        // Taken before the signal, so that shutting down is not counted. Waiting for the exit
        // keeps this game from overlapping the next start.
        var start = watch.Elapsed.TotalMilliseconds;
        game.Signal("TERM");
        game.WaitForExit();
        return start;
    }

    private static double StorySpeedup()
    {
        var watch = Stopwatch.StartNew();
        using var story = new Story(seed: 1, restarts: false);
        story.Play();
        // Game time over real time: a clock at 3,600 after 60 seconds gives 60. The watch also
        // covers setting up the story.
        return Clock.Now / watch.Elapsed.TotalSeconds;
    }
}
