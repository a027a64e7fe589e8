/*
 * Turns the argument array into either an immediate answer or a LaunchOptions handed to the
 * caller's play function, whose result Run passes back. Run deals with help and version first,
 * then has Parse walk the arguments and replace the options record once per option. Given,
 * ParseSeed and ParseSize check the values and throw FormatException, which Run turns into one
 * line on the error output and the result 1.
 */
using System.Globalization;
using System.Reflection;

namespace Vernholt.Desktop;

/// <summary>
/// Reads the program's arguments. It is written out by hand: a general parser takes longer to get ready than the
/// window takes to open, and the start waits for it.
/// </summary>
internal static class CommandLine
{
    private const string Help = """
        A turn-based garden puzzle.

        Usage: Vernholt [options]

        Options:
          --data-dir DIR   Where the save and the log live
          --seed N         Makes chance repeat from run to run
          --size WxH       Opens a window of this size
          --content DIR    For authors: files that add to or replace the game's content
          --scene NAME     For authors: the scene to start in
          -h, --help       Shows this help
          --version        Shows the version

        """;

    /// <summary>Plays with the given options, or answers <c>--help</c> and <c>--version</c>.</summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        // Matches only as the sole argument; beside others it goes to Parse, which has no case for
        // it.
        if (arguments is ["-h" or "-?" or "--help"])
        {
            Console.Write(Help);
            return 0;
        }

        if (arguments is ["--version"])
        {
            Console.WriteLine(Assembly.GetEntryAssembly()?
                .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
            return 0;
        }

        LaunchOptions options;
        // Only Parse stands inside the try, so a FormatException thrown during play is not
        // reported as a bad argument.
        try
        {
            options = Parse(arguments);
        }
        catch (FormatException wrong)
        {
            return StartFailure.Report($"{wrong.Message} See --help.");
        }

        return play(options);
    }

    /// <exception cref="FormatException">An argument is unknown, or a value is missing or wrong.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> arguments)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < arguments.Count; i++)
        {
            // "--name value", or "--name=value".
            var (name, value) = arguments[i].Split('=', 2) is [var before, var after] && before.StartsWith("--")
                ? (before, after)
                : (arguments[i], i + 1 < arguments.Count ? arguments[++i] : null);
            // The value is null when the name came last, and empty after a bare equals sign, as in
            // --seed=; Given refuses both. Only the first equals sign splits, so --data-dir=a=b
            // gives a=b. Each case copies the record so far, so a repeated option keeps its last
            // value.
            options = name switch
            {
                "--data-dir" => options with { DataFolder = Given(name, value) },
                "--seed" => options with { Seed = ParseSeed(Given(name, value)) },
                "--size" => options with { Size = ParseSize(Given(name, value)) },
                "--content" => options with { ExtraContent = Given(name, value) },
                "--scene" => options with { Scene = Given(name, value) },
                _ => throw new FormatException($"There is no option '{name}'."),
            };
        }

        return options;
    }

    private static string Given(string name, string? value) =>
        value is null or "" ? throw new FormatException($"{name} needs a value.") : value;

    /// <summary>
    /// A sign is accepted, as in -5, but 3000000000 overflows an int and gets the same message as a
    /// word.
    /// </summary>
    private static int ParseSeed(string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new FormatException($"--seed takes a whole number, not '{value}'.");

    private static Resolution ParseSize(string value)
    {
        // 1280x720 splits into two parts, while 1280 or 1280x720x2 does not and falls through to
        // the error. CanBe comes last because it needs both numbers.
        if (value.Split('x', 'X') is [var across, var down]
            && int.TryParse(across, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(down, CultureInfo.InvariantCulture, out var height)
            && GameWindow.CanBe(new Resolution(width, height)))
        {
            return new Resolution(width, height);
        }

        var (least, most) = (GameWindow.Smallest, GameWindow.Largest);
        throw new FormatException(
            $"--size takes a size from {least.Width}x{least.Height} to {most.Width}x{most.Height}, not '{value}'.");
    }
}
