using System.Runtime.InteropServices;
using Vernholt.Game;

namespace Vernholt.Desktop;

/// <summary>The game in a window: puts the parts together and runs the loop.</summary>
internal sealed class DesktopGame : IDisposable
{
    /// <summary>Nobody watches a minimised window.</summary>
    private const int MinimisedFrameRate = 10;

    private readonly DataFolder files;
    private readonly GameWindow window;
    private readonly DesktopDisplay display;
    private readonly Loudspeakers speakers;
    private readonly DesktopHost host;
    private readonly GameRuntime runtime;
    private readonly InputPoller input;
    private readonly FramePacer pacer;
    private readonly PosixSignalRegistration[] signals;
    private bool focused = true;
    private bool minimised;

    public DesktopGame(LaunchOptions options)
    {
        var settings = new Settings();
        var content = OpenContent(options);
        files = DataFolder.Open(options.DataFolder);

        var screen = ScreenSettings.Load(files);
        window = new GameWindow(options.Size ?? screen.WindowSize, options.Size is null && screen.FullScreen);
        display = new DesktopDisplay(window, files, screen);
        speakers = new Loudspeakers();
        host = new DesktopHost(settings, files, display, speakers.Device);
        runtime = new GameRuntime(host, content, options.Seed ?? Random.Shared.Next());
        input = new InputPoller(window, runtime.InputQueue);
        pacer = new FramePacer(input.Poll);
        signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGHUP)];
        Scenes.Load(options.Scene);
    }

    public void Run()
    {
        try
        {
            RunFrame();
            Log.Message($"First frame drawn at {window.Size.Width}x{window.Size.Height}.");
            while (!host.QuitRequested && !input.CloseRequested)
            {
                RunFrame();
            }
        }
        catch (Exception crash)
        {
            Log.Exception(crash);
            throw;
        }
        finally
        {
            runtime.NotifyQuitting();
            display.Remember();
        }
    }

    public void Dispose()
    {
        Array.ForEach(signals, signal => signal.Dispose());
        runtime.Dispose();
        speakers.Dispose();
        window.Dispose();
        files.Dispose();
    }

    private static ContentFolder OpenContent(LaunchOptions options)
    {
        try
        {
            var content = options.ExtraContent is { } extra ? GameContent.Folder.With(extra) : GameContent.Folder;
            return content.Exists($"scenes/{options.Scene}")
                ? content
                : throw new StartFailure($"there is no scene called '{options.Scene}'.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartFailure($"the content cannot be read: {fault.Message}");
        }
    }

    private void RunFrame()
    {
        var seconds = pacer.WaitForFrame(minimised ? MinimisedFrameRate : display.TargetFrameRate);
        if (window.IsFocused != focused)
        {
            runtime.NotifyFocusChanged(focused = !focused);
        }

        if (window.IsMinimised != minimised)
        {
            runtime.NotifySuspended(minimised = !minimised);
        }

        runtime.Step(seconds);
        speakers.LogWarnings();

        // Only now, so that end-of-frame routines could still read the picture.
        window.Present();
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        host.Quit();
    });
}
