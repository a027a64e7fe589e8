/*
 * Plays a batch of soak games, adds up what happened in them and turns the outcome into an exit
 * code. Play prints a failure as soon as its game ends but still returns the result, so a failed
 * game counts in the census and its seed appears in the summary.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vernholt.Playtest;

/// <summary><c>soak</c>: many games of a hostile player, in none of which an invariant may break.</summary>
internal static class SoakCommand
{
    /// <summary>From so many games on, something that never happened is no longer bad luck.</summary>
    private const int GamesToSeeEverything = 500;

    public static Command Create()
    {
        var command = new Command("soak", "Lets a hostile player loose, and checks that nothing breaks or is lost.");
        var batch = new Batch(defaultGames: 100);
        batch.AddOptionsTo(command);
        command.SetAction(arguments =>
        {
            var started = Stopwatch.GetTimestamp();
            // The batch needs no handling of failed games, because they come back as results with
            // Failure set.
            var games = batch.Run(arguments, Play);
            var census = Census.Sum(games.Select(game => game.Census));
            foreach (var (what, count) in census.Counts)
            {
                Console.WriteLine($"{count,10:N0}  {what}");
            }

            var failed = games.Where(game => game.Failure is not null).Select(game => game.Seed).ToList();
            Console.WriteLine(
                $"{games.Length:N0} games, {games.Sum(game => game.Seconds) / 3600:0.0} hours of play "
                + $"in {Stopwatch.GetElapsedTime(started).TotalSeconds:N0} s: "
                + (failed.Count == 0 ? "clean." : $"{failed.Count} FAILED, with seeds {string.Join(' ', failed)}."));

            // The default of 100 games is below the threshold, so a short run prints its counts
            // without judging what is absent.
            var missed = games.Length >= GamesToSeeEverything ? census.Missing.ToList() : [];
            missed.ForEach(what => Console.Error.WriteLine($"Never happened: {what}"));
            // Either a failed game or an event that never happened makes the command fail.
            return failed.Count + missed.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static SoakResult Play(int seed)
    {
        var result = SoakGame.Play(seed);
        if (result.Failure is { } failure)
        {
            Console.Error.WriteLine($"{failure}\n");
        }

        return result;
    }
}
