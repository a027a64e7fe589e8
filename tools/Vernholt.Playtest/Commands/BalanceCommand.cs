/*
 * Plays the same run of seeds with each selected player and prints one row of statistics for each.
 * Create sends a Trial through Batch.Run, which calls Trial.Play once per seed, possibly on
 * several threads, and Print then reduces the results to a row. One player's batch is finished
 * before the next begins. The column widths in Print have to match those of the heading in Create.
 */
using System.CommandLine;

namespace Vernholt.Playtest;

/// <summary><c>balance</c>: what players of different skill score, and how long their rounds last.</summary>
internal static class BalanceCommand
{
    /// <summary>
    /// The random and simple bots take the game's seed for their own choices too; the searching
    /// ones ignore it.
    /// </summary>
    private static readonly Trial[] Trials =
    [
        new("random", seed => new RandomBot(seed)),
        new("simple", seed => new SimpleBot(seed)),
        new("searching, plants only", _ => new SearchingBot { SeeksRewards = false }),
        new("searching, patterns", _ => new SearchingBot()),
        new("searching, power-ups", _ => new SearchingBot(), HasPowerUps: true),
        new("searching, power-ups, mosaic", _ => new SearchingBot(), HasPowerUps: true, SolvedMosaic: true),
    ];

    public static Command Create()
    {
        var command = new Command("balance", "Plays whole rounds with each bot and prints their scores and lengths.");
        var only = new Option<string>("--only") { Description = "Just the players whose name contains this." };
        var batch = new Batch(defaultGames: 100);
        batch.AddOptionsTo(command);
        command.Add(only);
        command.SetAction(arguments =>
        {
            Console.WriteLine(
                $"{"",-29}{"score: 10%",11}{"50%",8}{"90%",8}{"best",8}{"its seed",10}{"80,000+",9}"
                + $"{"turns: 50%",12}{"most",6}{"minutes",9}{"patterns",10}{"merged",8}");
            // Without the option the filter is an empty string, which every name contains. Case
            // counts: "power-ups" selects the last two.
            foreach (var trial in Trials.Where(trial => trial.Name.Contains(arguments.GetValue(only) ?? "")))
            {
                // The seed travels with its result so that the best game can be named and played
                // again.
                Print(trial.Name, batch.Run(arguments, seed => (seed, trial.Play(seed))));
            }
        });
        return command;
    }

    private static void Print(string name, (int Seed, RoundResult Round)[] games)
    {
        var rounds = Array.ConvertAll(games, game => game.Round);
        Console.WriteLine(
            $"{name,-29}{Score(0.1),11:N0}{Score(0.5),8:N0}{Score(0.9),8:N0}{Score(1),8:N0}"
            + $"{games.MaxBy(game => game.Round.Score).Seed,10}{Share(round => round.Score >= 80_000),9:0.#%}"
            + $"{Quantile(round => round.Turns, 0.5),12}{Quantile(round => round.Turns, 1),6}"
            + $"{Quantile(round => round.Seconds / 60, 0.5),9:0.0}{rounds.Average(round => round.Patterns),10:0.0}"
            + $"{Share(round => round.MergedMonoliths),8:0%}");

        double Score(double share) => Quantile(round => round.Score, share);

        // The cast prevents integer division, which would give 0 for any share below one.
        double Share(Func<RoundResult, bool> test) => (double)rounds.Count(test) / rounds.Length;

        // Takes a value that really occurred, by rank, without interpolating. Of 100 games, share
        // 0.1 is rank 9.9 and so index 10, and share 1 is index 99, the largest. It needs at least
        // one game, which the check on --games ensures.
        double Quantile(Func<RoundResult, double> measure, double share) =>
            rounds.Select(measure).Order().ElementAt((int)Math.Round(share * (rounds.Length - 1)));
    }

    /// <summary>A player, and how far into the game it is.</summary>
    private sealed record Trial(
        string Name, Func<int, Bot> MakeBot, bool HasPowerUps = false, bool SolvedMosaic = false)
    {
        public RoundResult Play(int seed)
        {
            try
            {
                using var garden = Garden.InWorld(seed);
                if (HasPowerUps)
                {
                    Garden.UnlockPowerUps();
                }

                if (SolvedMosaic)
                {
                    garden.MarkMosaicSolved();
                }

                return MakeBot(seed).PlayRound(garden);
            }
            catch (Exception error)
            {
                // Names the player and the seed, without which a failure in a parallel batch could
                // not be repeated.
                throw new InvalidOperationException($"'{Name}' failed with seed {seed}.", error);
            }
        }
    }
}
