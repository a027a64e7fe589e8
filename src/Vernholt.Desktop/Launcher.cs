namespace Vernholt.Desktop;

/// <summary>The whole desktop program, for the game and for the tools that run it with content of their own.</summary>
public static class Launcher
{
    /// <summary>Returns the exit code once the window has closed, or failed to open.</summary>
    public static int Run(string[] arguments, Func<ContentFolder> content)
    {
        // The window cannot open before the screen settings are read.
        ScreenSettings.ReadyReader();
        return CommandLine.Run(arguments, options => Play(options, content));
    }

    private static int Play(LaunchOptions options, Func<ContentFolder> content)
    {
        try
        {
            using var game = new DesktopGame(options, Open(content, options));
            game.Run();
            return 0;
        }
        catch (Exception failure) when (failure is StartFailure or ContentException)
        {
            return StartFailure.Report(failure.Message);
        }
        catch (DllNotFoundException missing)
        {
            return StartFailure.Report($"a library that the game needs is missing. {missing.Message}");
        }
    }

    private static ContentFolder Open(Func<ContentFolder> open, LaunchOptions options)
    {
        try
        {
            var content = options.ExtraContent is { } extra ? open().With(extra) : open();
            return content.Exists($"scenes/{options.Scene}")
                ? content
                : throw new StartFailure($"there is no scene called '{options.Scene}'.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartFailure($"the content cannot be read: {fault.Message}");
        }
    }
}
