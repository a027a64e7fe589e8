using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>The game in a window: puts the parts together and runs the loop.</summary>
public sealed class DesktopGame : IGameLoop
{
    /// <summary>Nobody watches a minimised window.</summary>
    private const int MinimisedFrameRate = 10;

    private readonly DataFolder files;
    private readonly GameWindow window;
    private readonly DesktopDisplay display;
    private readonly Loudspeakers speakers;
    private readonly DesktopHost host;
    private readonly InputPoller input;
    private readonly FramePacer pacer;
    private readonly PosixSignalRegistration[] signals;
    private readonly FrameStatistics statistics = new();

    private bool focused = true;
    private bool minimised;

    public DesktopGame(LaunchOptions options, ContentFolder content)
    {
        var settings = new Settings();
        FrameRate = int.TryParse(settings["Display:FrameRate"], out var rate) ? rate : null;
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
        Runtime = new GameRuntime(host, content, options.Seed ?? Random.Shared.Next());
        input = new InputPoller(window, Runtime.InputQueue);
        pacer = new FramePacer(input.Poll);
        signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGHUP)];
        Scenes.Load(options.Scene);
    }

    public event Action<LogEntry>? ErrorLogged
    {
        add => host.ErrorLogged += value;
        remove => host.ErrorLogged -= value;
    }

    public GameRuntime Runtime { get; }

    /// <summary>The installation's own limit, in place of the game's; 0 for none.</summary>
    public int? FrameRate { get; set; }

    /// <summary>For tools: the seconds that every frame counts for, however long it took.</summary>
    public float? FixedStep { get; set; }

    /// <summary>For tools: while false, the game goes on and the window keeps its last picture.</summary>
    public bool Draws
    {
        get => display.Draws;
        set => display.Draws = value;
    }

    /// <summary>How long the last frame took to make and show, waiting left out.</summary>
    public TimeSpan LastFrameTime { get; private set; }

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
            Runtime.NotifyQuitting();
            display.Remember();
            Log.Message(statistics.ToString());
        }
    }

    public void Dispose()
    {
        Array.ForEach(signals, signal => signal.Dispose());
        Runtime.Dispose();
        speakers.Dispose();
        window.Dispose();
        files.Dispose();
    }

    public void RunFrame()
    {
        var seconds = pacer.WaitForFrame(minimised ? MinimisedFrameRate : FrameRate ?? display.TargetFrameRate);
        var began = Stopwatch.GetTimestamp();
        if (window.IsFocused != focused)
        {
            window.FollowFocus();
            Runtime.NotifyFocusChanged(focused = !focused);
        }

        if (window.IsMinimised != minimised)
        {
            Runtime.NotifySuspended(minimised = !minimised);
        }

        Runtime.Step(FixedStep ?? seconds);
        speakers.LogWarnings();

        // Only now, so that end-of-frame routines could still read the picture.
        if (Draws)
        {
            window.Present();
        }

        LastFrameTime = Stopwatch.GetElapsedTime(began);
        statistics.Add(LastFrameTime);
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        host.Quit();
    });
}
