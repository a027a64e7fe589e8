using System.Collections.Concurrent;
using System.CommandLine;

namespace Vernholt.Playtest;

/// <summary>Many games side by side, one for each seed, and the options that say which and how.</summary>
internal sealed class Batch(int defaultGames)
{
    private readonly Option<int> seed = new("--seed")
    {
        Description = "The first game's seed; the others count up from it.",
        DefaultValueFactory = _ => 1,
    };

    private readonly Option<int> games = new("--games")
    {
        Description = "How many games to play.",
        DefaultValueFactory = _ => defaultGames,
    };

    private readonly Option<int> threads = new("--threads")
    {
        Description = "How many games run at once.",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };

    public void AddOptionsTo(Command command)
    {
        foreach (var count in new[] { games, threads })
        {
            count.Validators.Add(result =>
            {
                if (result.GetValueOrDefault<int>() < 1)
                {
                    result.AddError($"{count.Name} must be at least 1.");
                }
            });
        }

        Array.ForEach([seed, games, threads], command.Add);
    }

    /// <returns>What each game gave, in the order of the seeds.</returns>
    public T[] Run<T>(ParseResult arguments, Func<int, T> play)
    {
        var first = arguments.GetValue(seed);
        var results = new T[arguments.GetValue(games)];

        // One game at a time to each thread, because games differ a lot in length.
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, results.Length), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = arguments.GetValue(threads) },
            index => results[index] = play(first + index));
        return results;
    }
}
