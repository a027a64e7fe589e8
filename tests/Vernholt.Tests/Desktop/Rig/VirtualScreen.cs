namespace Vernholt.Tests;

/// <summary>
/// An X display of a test's own, with a scripted pointer and keyboard. Pixels count from the top left.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly TemporaryFolder frameFolder = new();
    private readonly ChildProcess server;

    public VirtualScreen()
    {
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", "1600x900x24", "-fbdir", frameFolder.Root, "-nocursor", "-noreset"]);
        Name = $":{server.Output.ReadLine() ?? throw new InvalidOperationException(server.WaitForExit().Errors)}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs a chain of xdotool commands.</summary>
    public void Do(string commands)
    {
        using var tool = new ChildProcess("xdotool", commands.Split(' '), ("DISPLAY", Name));
        var (code, errors) = tool.WaitForExit();
        Assert.True(code == 0, $"xdotool {commands}: {errors}");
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
}
