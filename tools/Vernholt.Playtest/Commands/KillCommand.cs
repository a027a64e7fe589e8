/*
 * Runs a single KillTrial again and again, so that each start meets what the previous run left.
 * The returned text is only printed, not examined, so a bad start can stop the command only by
 * throwing.
 */
using System.CommandLine;

namespace Vernholt.Playtest;

/// <summary><c>kill</c>: see <see cref="KillTrial"/>.</summary>
internal static class KillCommand
{
    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 100 };
        var command = new Command("kill", "Kills the desktop program during play, and checks each start.") { times };
        command.SetAction(arguments =>
        {
            using var screen = VirtualScreen.StandIn();
            using var trial = new KillTrial();
            var kills = arguments.GetValue(times);

            // One run more, to see what the last kill left.
            for (var run = 0; run <= kills; run++)
            {
                // Seeds count from 1 like the starts: 100 kills make 101 runs.
                Console.WriteLine($"Start {run + 1}: {trial.Run(seed: run + 1)}.");
            }

            Console.WriteLine($"Killed {kills} times, and started every time with its progress.");
        });
        return command;
    }
}
