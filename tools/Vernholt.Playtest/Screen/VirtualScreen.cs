using System.Runtime.InteropServices;

namespace Vernholt.Playtest;

/// <summary>
/// An X display of one's own, with a scripted pointer and keyboard. Pixels count from the top left.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly TemporaryFolder frameFolder = new();
    private readonly ChildProcess server;

    public VirtualScreen(Resolution? size = null)
    {
        var screen = $"{size?.Width ?? 1600}x{size?.Height ?? 900}x24";
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", screen, "-fbdir", frameFolder.Root, "-nocursor", "-noreset"]);
        Name = $":{server.Output.ReadLine() ?? throw new InvalidOperationException(server.WaitForExit().Errors)}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>
    /// Where there is no display, makes one for this process and those it starts. Null when none was needed.
    /// </summary>
    public static VirtualScreen? StandIn(Resolution? size = null)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        // The runtime keeps a copy of the environment, which native libraries do not see.
        var screen = new VirtualScreen(size);
        Environment.SetEnvironmentVariable("DISPLAY", screen.Name);
        _ = SetNativeVariable("DISPLAY", screen.Name, overwrite: 1);
        return screen;
    }

    /// <summary>Runs a chain of xdotool commands.</summary>
    public void Do(string commands)
    {
        using var tool = new ChildProcess("xdotool", commands.Split(' '), ("DISPLAY", Name));
        if (tool.WaitForExit() is (not 0, var errors))
        {
            throw new InvalidOperationException($"xdotool {commands}: {errors}");
        }
    }

    public Screenshot Capture(Resolution area) => new(frameFolder.Read("Xvfb_screen0"), area);

    public void Dispose()
    {
        // Asked rather than killed, so that it clears away its socket.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        frameFolder.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
