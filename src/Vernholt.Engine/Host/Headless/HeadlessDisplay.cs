/*
 * Takes the place of a window when a game runs without one. The settings are plain properties that
 * hold whatever was last set, mesh hints and drawing are ignored, and both picture methods only
 * make a new picture of the right size.
 */
namespace Vernholt.Engine;

/// <summary>A screen that has a size and settings but shows nothing; its pictures are blank.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public Resolution Size { get; set; } = new(1280, 720);

    public IReadOnlyList<Resolution> Resolutions { get; } = [new(960, 540), new(1280, 720), new(1920, 1080)];

    public GraphicsDevice Device { get; } = new("None", "None", "None", GraphicsTier.Software);

    public bool IsFullScreen { get; private set; }

    public Quality Quality { get; set; } = Quality.High;

    public bool CursorVisible { get; set; } = true;

    public int TargetFrameRate { get; set; }

    /// <summary>
    /// Takes any size, whether or not Resolutions lists it.
    /// </summary>
    public void SetMode(Resolution size, bool fullScreen) => (Size, IsFullScreen) = (size, fullScreen);

    public void Expect(Mesh mesh)
    {
    }

    public void Forget(Mesh mesh)
    {
    }

    public void Draw()
    {
    }

    public Picture RenderOnce(Camera camera) => new(camera.PixelSize);

    public Picture CaptureScreen() => new(Size);
}
