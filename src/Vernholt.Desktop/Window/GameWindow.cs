using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>The native window and its OpenGL context. All its sizes are real pixels.</summary>
internal sealed class GameWindow : IDisposable
{
    private const string Title = "Vernholt";

    /// <summary>No OpenGL at all, too old a version, no fitting pixel format, and whatever else stops a window.</summary>
    private static readonly string[] NoOpenGlWarnings =
        ["GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545", "GLFW: Failed to initialize Window"];

    private Resolution windowedSize;

    /// <param name="size">Null for a size that suits the monitor.</param>
    /// <param name="fullScreen">Whether to cover the monitor.</param>
    public unsafe GameWindow(Resolution? size, bool fullScreen)
    {
        Raylib.SetTraceLogCallback(&OnWarningWhileOpening);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Only macOS measures windows in points; elsewhere a window has its real pixels without asking.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | density);
        windowedSize = size ?? Usual;
        Raylib.InitWindow(windowedSize.Width, windowedSize.Height, Title);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Smallest.Width, Smallest.Height);
        WindowIcon.Show();
        if (size is null || fullScreen || PixelsPerPoint != 1)
        {
            SetMode(size ?? FittingSize(), fullScreen);
        }
    }

    public static Resolution Smallest => new(640, 360);

    public static Resolution Largest => new(7680, 4320);

    public Resolution Size => new(Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));

    /// <summary>The size that it has, or returns to, when it does not cover the monitor.</summary>
    public Resolution WindowedSize => IsFullScreen || IsMinimised ? windowedSize : Size;

    public Resolution MonitorSize => new(
        (int)(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()) * PixelsPerPoint),
        (int)(Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) * PixelsPerPoint));

    public float PixelsPerPoint => OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI().X : 1;

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    private static Resolution Usual => new(1280, 720);

    public static bool CanBe(Resolution size) => size.Width >= Smallest.Width && size.Width <= Largest.Width
        && size.Height >= Smallest.Height && size.Height <= Largest.Height;

    /// <summary>Full screen is a borderless window at the monitor's own resolution, so switching away is instant.</summary>
    public void SetMode(Resolution size, bool fullScreen)
    {
        // A caller that only switches the mode passes the size of the moment, which is no size to come back to.
        windowedSize = IsFullScreen && size == Size ? windowedSize : size;
        if (fullScreen != IsFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (!fullScreen && windowedSize != Size)
        {
            var points = windowedSize.ToVector() / PixelsPerPoint;
            var margin = Vector2.Max((MonitorSize.ToVector() / PixelsPerPoint) - points, Vector2.Zero) / 2;
            var corner = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor()) + margin;
            Raylib.SetWindowSize((int)points.X, (int)points.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
    }

    /// <summary>From the system's points, y down, to the engine's screen point.</summary>
    public Vector2 ToScreenPoint(Vector2 point) =>
        new((point.X * PixelsPerPoint) + 0.5f, Size.Height - (point.Y * PixelsPerPoint) - 0.5f);

    public void Present() => Raylib.SwapScreenBuffer();

    public void Dispose() => Raylib.CloseWindow();

    // Raylib carries on after it has failed to open a window, and crashes. Its warning is the last chance to explain.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnWarningWhileOpening(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        var reason = warning == "GLFW: Failed to initialize GLFW" ? "there is no display to open a window on."
            : Array.Exists(NoOpenGlWarnings, warning.StartsWith) ? "the graphics driver does not offer OpenGL 3.3."
            : null;
        if (reason is not null)
        {
            Environment.Exit(StartFailure.Report(reason));
        }
    }

    /// <summary>Two thirds of a large monitor, so that a dense one does not get a tiny window.</summary>
    private Resolution FittingSize()
    {
        var monitor = MonitorSize.ToVector() / Usual.ToVector();
        var fits = MathF.Min(monitor.X, monitor.Y);
        var scale = Math.Clamp(MathF.Max(fits * 2 / 3, MathF.Min(fits, 1)), 0.5f, 4);
        return new Resolution((int)MathF.Round(Usual.Width * scale), (int)MathF.Round(Usual.Height * scale));
    }
}
