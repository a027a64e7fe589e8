namespace Vernholt.Desktop;

/// <summary>The window and its renderer, as the game sees them. It remembers the player's choices.</summary>
internal sealed class DesktopDisplay(
    GameWindow window, IDataFolder files, ScreenSettings remembered, ContentFolder content) : IDisplay
{
    private static readonly Resolution[] CommonSizes =
    [
        new(960, 540), new(1024, 768), new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1080),
        new(2560, 1440), new(3440, 1440), new(3840, 2160),
    ];

    private readonly MeshCache meshes = new();
    private GpuTarget? smallPicture;

    public Resolution Size => window.PictureSize;

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var monitor = window.MonitorSize;
            var fitting = CommonSizes.Where(size => size.Width <= monitor.Width && size.Height <= monitor.Height);
            var sizes = fitting.Append(monitor).Append(Size).Distinct();
            return [.. sizes.OrderBy(size => (size.Width, size.Height))];
        }
    }

    public GraphicsDevice Device => field ??= GraphicsDriver.Describe();

    public bool IsFullScreen => window.IsFullScreen;

    public Quality Quality
    {
        get => remembered.Quality;
        set => Store(remembered with { Quality = value });
    }

    public bool CursorVisible
    {
        get => !Raylib.IsCursorHidden();
        set
        {
            if (value)
            {
                Raylib.ShowCursor();
            }
            else
            {
                Raylib.HideCursor();
            }
        }
    }

    public int TargetFrameRate { get; set; } = 60;

    public bool Draws { get; set; } = true;

    private FrameRenderer Renderer => field ??= new FrameRenderer(meshes, new ShaderSources(content));

    private Surface Screen => Size == window.Size
        ? Surface.Window(Size)
        : GpuTarget.Keep(ref smallPicture, new TargetFormat(Size, Gl.Depth24)).Surface;

    /// <summary>Each mode keeps a size of its own, so the size counts only when the mode stays as it is.</summary>
    public void SetMode(Resolution size, bool fullScreen)
    {
        var windowSize = fullScreen || IsFullScreen ? window.WindowedSize : size;
        if (fullScreen && IsFullScreen)
        {
            window.FullScreenSize = size == window.Size ? null : size;
        }

        window.SetMode(windowSize, fullScreen);
        Store(new ScreenSettings(windowSize, fullScreen, window.FullScreenSize, Quality));
    }

    public void Expect(Mesh mesh) => meshes.Expect(mesh);

    public void Forget(Mesh mesh) => meshes.Forget(mesh);

    public void Draw()
    {
        if (window.IsMinimised || !Draws)
        {
            return;
        }

        var screen = Screen;
        Renderer.Draw(screen);
        if (screen.Size != window.Size)
        {
            screen.StretchTo(Surface.Window(window.Size), window.PictureArea);
        }
    }

    /// <summary>
    /// Readies the renderer for the first frame while there is nothing to show, as long as it may. A later call goes on
    /// where the last stopped.
    /// </summary>
    public void WarmUp(Func<bool> mayGoOn) => Renderer.WarmUp(Screen, QualityLevel.Of(Quality), mayGoOn);

    /// <summary>Goes on readying the renderer while the meshes that the first frame needs are being built.</summary>
    public void WarmUpWhileBuilding() => WarmUp(meshes.UploadBuilt);

    public Picture RenderOnce(Camera camera) => Renderer.RenderOnce(camera);

    public Picture CaptureScreen() => Screen.Read(opaque: true);

    /// <summary>Stores the window as it is now, since the player may have resized it by hand.</summary>
    public void Remember() => Store(remembered with { WindowSize = window.WindowedSize, FullScreen = IsFullScreen });

    private void Store(ScreenSettings settings)
    {
        if (settings != remembered)
        {
            remembered = settings;
            settings.Save(files);
        }
    }
}
