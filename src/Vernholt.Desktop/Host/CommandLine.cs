using System.CommandLine;
using System.CommandLine.Parsing;
using Vernholt.Game;

namespace Vernholt.Desktop;

/// <summary>Reads the program's arguments.</summary>
internal static class CommandLine
{
    /// <summary>Plays with the given options, or answers <c>--help</c> and <c>--version</c>.</summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        Option<string> data = new("--data-dir") { HelpName = "DIR", Description = "Where the save and the log live" };
        Option<int?> seed = new("--seed") { HelpName = "N", Description = "Makes chance repeat from run to run" };
        Option<Resolution?> size = new("--size")
        {
            HelpName = "WxH",
            Description = "Opens a window of this size",
            CustomParser = ParseSize,
        };
        Option<string> content = new("--content")
        {
            HelpName = "DIR",
            Description = "For authors: files that add to or replace the game's content",
        };
        Option<string> scene = new("--scene") { HelpName = "NAME", Description = "For authors: the scene to start in" };

        var command = new RootCommand("A turn-based garden puzzle.") { data, seed, size, content, scene };
        command.SetAction(given => play(new LaunchOptions
        {
            DataFolder = given.GetValue(data),
            Seed = given.GetValue(seed),
            Size = given.GetValue(size),
            ExtraContent = given.GetValue(content),
            Scene = given.GetValue(scene) ?? GameContent.FirstScene,
        }));

        var parsed = command.Parse(arguments);
        return parsed.Errors is [var first, ..]
            ? StartFailure.Report($"{first.Message} See --help.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static Resolution? ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x', 'X') is [var across, var down]
            && int.TryParse(across, out var width) && int.TryParse(down, out var height)
            && GameWindow.CanBe(new Resolution(width, height)))
        {
            return new Resolution(width, height);
        }

        var (least, most) = (GameWindow.Smallest, GameWindow.Largest);
        argument.AddError($"--size takes a size from {least.Width}x{least.Height} to {most.Width}x{most.Height}.");
        return null;
    }
}
