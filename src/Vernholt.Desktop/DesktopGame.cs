using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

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
    private readonly FrameStatistics statistics = new();

    /// <summary>The installation's own limit, in place of the game's; 0 for none.</summary>
    private readonly int? frameRate;

    private bool focused = true;
    private bool minimised;

    public DesktopGame(LaunchOptions options, ContentFolder content)
    {
        var settings = new Settings();
        frameRate = int.TryParse(settings["Display:FrameRate"], out var rate) ? rate : null;
        files = DataFolder.Open(options.DataFolder);

        // The runtime notes which code a start needs, and at the next start compiles it ahead on another core.
        ProfileOptimization.SetProfileRoot(files.Root);
        ProfileOptimization.StartProfile("start.cache");

        // Opening the window is mostly waiting, so the rest of the start goes on meanwhile.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var openingSpeakers = Task.Run(static () => new Loudspeakers());
        _ = Task.Run(() => content.Paths.AsParallel().WithDegreeOfParallelism(2).ForAll(content.Preload));
        var screen = ScreenSettings.Load(files);
        window = new GameWindow(options.Size ?? screen.WindowSize, options.Size is null && screen.FullScreen)
        {
            FullScreenSize = screen.FullScreenSize,
        };
        display = new DesktopDisplay(window, files, screen);
        speakers = openingSpeakers.GetAwaiter().GetResult();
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
            Log.Message(statistics.ToString());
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

    private void RunFrame()
    {
        var seconds = pacer.WaitForFrame(minimised ? MinimisedFrameRate : frameRate ?? display.TargetFrameRate);
        var began = Stopwatch.GetTimestamp();
        if (window.IsFocused != focused)
        {
            window.FollowFocus();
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
        statistics.Add(Stopwatch.GetElapsedTime(began));
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        host.Quit();
    });
}
