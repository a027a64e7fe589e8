/*
 * Plays the whole story once per seed and reports how many rounds the finished ones took. Play
 * turns an exception into a null result, so one bad seed does not stop the batch, and Create
 * counts the nulls as stories that missed the reunion.
 */
using System.CommandLine;

namespace Vernholt.Playtest;

/// <summary><c>story</c>: the whole game, from an empty data folder to the reunion.</summary>
internal static class StoryCommand
{
    /// <summary>
    /// Careful has to stay first: --skill has no default of its own, so leaving it out gives the
    /// enum's zero value.
    /// </summary>
    private enum Skill
    {
        Careful,
        Casual,
        Expert,
    }

    public static Command Create()
    {
        var command = new Command("story", "Plays from the first start to the reunion and prints the rounds it took.");
        var restarts = new Option<bool>("--restarts") { Description = "Quit or be killed at random frames." };
        var skill = new Option<Skill>("--skill") { Description = "How well the rounds are played." };
        var batch = new Batch(defaultGames: 1);
        batch.AddOptionsTo(command);
        command.Add(restarts);
        command.Add(skill);
        command.SetAction(arguments =>
        {
            var results = batch.Run(
                arguments, seed => Play(seed, arguments.GetValue(restarts), arguments.GetValue(skill)));
            // OfType drops the nulls of failed seeds, and the sorting lets the ends of the list
            // serve as minimum and maximum.
            var rounds = results.OfType<StoryResult>().Select(static result => result.Rounds).Order().ToList();
            // An empty list has no ends to print, hence the separate case. For an even count the
            // median is the upper middle: the third of four.
            Console.WriteLine($"{rounds.Count} of {results.Length} reached the reunion" + (rounds.Count == 0
                ? "."
                : $", in {rounds[0]} to {rounds[^1]} rounds (median {rounds[rounds.Count / 2]})."));
            return rounds.Count == results.Length ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Careful and Expert are the same searching bot, without and with an interest in rewards; only
    /// Casual uses the seed.
    /// </summary>
    private static Bot BotOf(Skill skill, int seed) =>
        skill == Skill.Casual ? new SimpleBot(seed) : new SearchingBot { SeeksRewards = skill == Skill.Expert };

    private static StoryResult? Play(int seed, bool restarts, Skill skill)
    {
        try
        {
            using var story = new Story(seed, restarts) { Gardener = BotOf(skill, seed) };
            var result = story.Play();
            Console.WriteLine(
                $"Seed {seed}: {result.Rounds} rounds, {result.Restarts} restarts; left: {result.GemsLeft}.");
            return result;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"Seed {seed} failed: {error}");
            return null;
        }
    }
}
