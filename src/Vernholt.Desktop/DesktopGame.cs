using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Vernholt.Game;

namespace Vernholt.Desktop;

/// <summary>The game in a window: puts the parts together and runs the loop.</summary>
public sealed class DesktopGame : IGameLoop
{
    /// <summary>Nobody watches a minimised window.</summary>
    private const int MinimisedFrameRate = 10;

    private const int UndrawnFrames = 2;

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
        // Before the driver and the meshes take their first megabytes.
        NativeHeap.GiveBackFreedMemory();
        files = DataFolder.Open(options.DataFolder);

        // The runtime notes which code a start needs, and at the next start compiles it ahead on another core.
        ProfileOptimization.SetProfileRoot(files.Root);
        ProfileOptimization.StartProfile("start.cache");

        // The window takes long to open, and only this thread may do it, so the rest of the start goes on beside it.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var reading = Task.Run(static () => new Settings());
        var listening = Task.Run(static () => new Loudspeakers());
        _ = Task.Run(() => Parallel.ForEach(content.Paths, new() { MaxDegreeOfParallelism = 2 }, content.Preload));
        NoiseTexture.Prepare();
        var screen = ScreenSettings.Load(files);
        window = new GameWindow { FullScreenSize = screen.FullScreenSize };
        display = new DesktopDisplay(window, files, screen, content);
        var building = Task.Run(() =>
        {
            var machine = new DesktopHost(reading.GetAwaiter().GetResult(), files, display, listening.Result.Device);
            return BuildGame(machine, content, options);
        });
        window.Open(options.Size ?? screen.WindowSize, options.Size is null && screen.FullScreen);

        // Then the driver readies what the first frame needs, for as long as the game is still being built.
        display.WarmUp(() => !building.IsCompleted);
        Runtime = building.GetAwaiter().GetResult();
        Runtime.MakeCurrent();
        (host, speakers) = ((DesktopHost)Runtime.Host, listening.Result);
        FrameRate = int.TryParse(host.Setting("Display:FrameRate"), out var rate) ? rate : null;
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
            // The first scene brings up the next, and meanwhile other threads build the scenery.
            Draws = false;
            for (var frame = 0; frame < UndrawnFrames; frame++)
            {
                Runtime.Step(0);
            }

            // The renderer goes on getting ready until they have built what the first frame shows.
            display.WarmUpWhileBuilding();
            Draws = true;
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
            throw new StartFailure($"an error ended the game. It is described in '{files.FullPath(LogFile.Name)}'.");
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
        Runtime.MakeCurrent();
        files.FinishWriting();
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

    /// <summary>A game with its first objects built, and not yet current on any thread.</summary>
    private static GameRuntime BuildGame(IHost host, ContentFolder content, LaunchOptions options)
    {
        var runtime = new GameRuntime(host, content, options.Seed ?? Random.Shared.Next());
        Scenes.Prepare(options.Scene);
        if (options.Scene == GameContent.FirstScene)
        {
            GameContent.PrepareTitle();
        }

        runtime.LeaveThread();
        return runtime;
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        host.Quit();
    });
}
