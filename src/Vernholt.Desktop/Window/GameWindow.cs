using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>The native window and its OpenGL context. All its sizes are real pixels.</summary>
internal sealed class GameWindow : IDisposable
{
    private const string Title = "Vernholt";

    /// <summary>
    /// No OpenGL at all, too old a version, no fitting pixel format, and whatever else stops a window.
    /// </summary>
    private static readonly string[] NoOpenGlWarnings =
        ["GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545", "GLFW: Failed to initialize Window"];

    private Resolution windowedSize;
    private Resolution lastSize = Usual;

    public static Resolution Smallest => new(640, 360);

    public static Resolution Largest => new(7680, 4320);

    /// <summary>Some systems shrink a minimised window to nothing; it keeps the size that it had.</summary>
    public Resolution Size => Raylib.GetRenderWidth() > 0 && Raylib.GetRenderHeight() > 0
        ? lastSize = new Resolution(Raylib.GetRenderWidth(), Raylib.GetRenderHeight())
        : lastSize;

    /// <summary>In full screen, a picture smaller than the monitor that is scaled up to it; null for none.</summary>
    public Resolution? FullScreenSize { get; set; }

    /// <summary>The size of what the game draws.</summary>
    public Resolution PictureSize => (IsFullScreen ? FullScreenSize : null) ?? Size;

    /// <summary>Where the picture is shown: as large as fits, in the middle.</summary>
    public Rect PictureArea
    {
        get
        {
            var fits = Size.ToVector() / PictureSize.ToVector();
            var shown = Vector2.Round(PictureSize.ToVector() * MathF.Min(fits.X, fits.Y));
            var corner = Vector2.Truncate((Size.ToVector() - shown) / 2);
            return Rect.Between(corner, corner + shown);
        }
    }

    /// <summary>The size that it has, or returns to, when it does not cover the monitor.</summary>
    public Resolution WindowedSize => IsFullScreen ? windowedSize : Size;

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

    /// <summary>Nothing else may be asked of it before.</summary>
    /// <param name="size">Null for a size that suits the monitor.</param>
    /// <param name="fullScreen">Whether to cover the monitor.</param>
    public unsafe void Open(Resolution? size, bool fullScreen)
    {
        Raylib.SetTraceLogCallback(&OnWarningWhileOpening);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Only macOS measures windows in points; elsewhere a window has its real pixels without asking.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | density);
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

    /// <summary>
    /// Full screen is a borderless window at the monitor's own resolution, so switching away is instant.
    /// </summary>
    public void SetMode(Resolution size, bool fullScreen)
    {
        windowedSize = size;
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
    public Vector2 ToScreenPoint(Vector2 point)
    {
        var pixel = (point * PixelsPerPoint) + new Vector2(0.5f);
        var area = PictureArea;
        return (pixel with { Y = Size.Height - pixel.Y } - area.Min) * (PictureSize.ToVector() / area.Size);
    }

    /// <summary>
    /// Full screen stays above other windows only while it has the focus, or it would hide the one that has.
    /// </summary>
    public void FollowFocus()
    {
        if (IsFullScreen && IsFocused)
        {
            Raylib.SetWindowState(ConfigFlags.TopmostWindow);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
        }
    }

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
