namespace Vernholt.Engine;

/// <summary>The window. Screen points are pixels from its bottom left corner, y up.</summary>
public interface IDisplay
{
    /// <summary>The size of the picture in pixels.</summary>
    Resolution Size { get; }

    /// <summary>The sizes to offer the player, smallest first.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    GraphicsDevice Device { get; }

    bool IsFullScreen { get; }

    Quality Quality { get; set; }

    bool CursorVisible { get; set; }

    /// <summary>The most frames a second to run; 0 for no limit.</summary>
    int TargetFrameRate { get; set; }

    void SetMode(Resolution size, bool fullScreen);

    /// <summary>Says that a mesh may soon be drawn, so that it can be built on another thread meanwhile.</summary>
    void Expect(Mesh mesh);

    /// <summary>Says that a mesh will not be drawn again, so that its memory need not wait for the collector.</summary>
    void Forget(Mesh mesh);

    /// <summary>Draws the running cameras and the interface. The runtime calls it once a frame.</summary>
    void Draw();

    /// <summary>Draws one camera into its target at once and hands back the pixels.</summary>
    Picture RenderOnce(Camera camera);

    /// <summary>The frame just drawn. Ask at the end of a frame.</summary>
    Picture CaptureScreen();
}
