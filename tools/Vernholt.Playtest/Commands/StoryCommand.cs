using System.CommandLine;

namespace Vernholt.Playtest;

/// <summary><c>story</c>: the whole game, from an empty data folder to the reunion.</summary>
internal static class StoryCommand
{
    public static Command Create()
    {
        var command = new Command("story", "Plays from the first start to the reunion and prints the rounds it took.");
        var restarts = new Option<bool>("--restarts") { Description = "Quit or be killed at random frames on the way." };
        var batch = new Batch(defaultGames: 1);
        batch.AddOptionsTo(command);
        command.Add(restarts);
        command.SetAction(arguments =>
        {
            var results = batch.Run(arguments, seed => Play(seed, arguments.GetValue(restarts)));
            var rounds = results.OfType<StoryResult>().Select(static result => result.Rounds).Order().ToList();
            Console.WriteLine($"{rounds.Count} of {results.Length} reached the reunion" + (rounds.Count == 0
                ? "."
                : $", in {rounds[0]} to {rounds[^1]} rounds (median {rounds[rounds.Count / 2]})."));
            return rounds.Count == results.Length ? 0 : 1;
        });
        return command;
    }

    private static StoryResult? Play(int seed, bool restarts)
    {
        try
        {
            using var story = new Story(seed, restarts);
            var result = story.Play();
            Console.WriteLine($"Seed {seed}: {result.Rounds} rounds, {result.Restarts} restarts; left: {result.GemsLeft}.");
            return result;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"Seed {seed} failed: {error}");
            return null;
        }
    }
}
