namespace Vernholt.Probe;

/// <summary>When switched on, logs pixels of a picture taken off screen and of a capture of the screen.</summary>
public sealed class Photographer : Component
{
    public Camera Camera { get; set; } = null!;

    protected override void OnEnable() => StartRoutine(TakePictures());

    private static void Describe(string name, Picture picture) =>
        Log.Message($"{name}: top {PixelAt(picture, 0.25f)}, bottom {PixelAt(picture, 0.98f)}");

    private static string PixelAt(Picture picture, float down) => Convert.ToHexString(
        picture.Pixels, (((int)(picture.Size.Height * down) * picture.Size.Width) + (picture.Size.Width / 2)) * 4, 4);

    private IEnumerator<Wait> TakePictures()
    {
        Describe("off screen", App.Display.RenderOnce(Camera));
        yield return Wait.EndOfFrame;
        Describe("capture", App.Display.CaptureScreen());
    }
}
