namespace Vernholt.Desktop;

/// <summary>The window and its renderer, as the game sees them. It remembers the player's choices.</summary>
internal sealed class DesktopDisplay(GameWindow window, IDataFolder files, ScreenSettings remembered) : IDisplay
{
    private static readonly Resolution[] CommonSizes =
    [
        new(960, 540), new(1024, 768), new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1080),
        new(2560, 1440), new(3440, 1440), new(3840, 2160),
    ];

    private readonly MeshCache meshes = new();

    public Resolution Size => window.Size;

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var monitor = window.MonitorSize;
            var fitting = CommonSizes.Where(size => size.Width <= monitor.Width && size.Height <= monitor.Height);
            return [.. fitting.Append(monitor).Distinct()];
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

    // Made on first use: it reads its shaders from the running game's content.
    private FrameRenderer Renderer => field ??= new FrameRenderer(meshes);

    public void SetMode(Resolution size, bool fullScreen)
    {
        window.SetMode(size, fullScreen);
        Store(remembered with { Width = size.Width, Height = size.Height, FullScreen = fullScreen });
    }

    public void Expect(Mesh mesh) => meshes.Expect(mesh);

    public void Draw() => Renderer.Draw();

    public Picture RenderOnce(Camera camera) => Renderer.RenderOnce(camera);

    public Picture CaptureScreen() => Surface.Window(Size).Read(opaque: true);

    /// <summary>Stores the window as it is now, since the player may have resized it by hand.</summary>
    public void Remember() => Store(remembered with
    {
        Width = window.WindowedSize.Width,
        Height = window.WindowedSize.Height,
        FullScreen = window.IsFullScreen,
    });

    private void Store(ScreenSettings settings)
    {
        if (settings != remembered)
        {
            remembered = settings;
            settings.Save(files);
        }
    }
}
