/*
 * Counts frames until more than a second of real time has passed, then shows that count until the
 * next.
 */
namespace Vernholt.Game;

/// <summary>Shows how many frames the last second had.</summary>
public sealed class FPSCounter : DebugPanel
{
    private int frames;
    private float lastMeasureTime;
    private float fpsLastSecond;

    protected override void OnFrame()
    {
        frames++;
        // The count is not divided by the time: 61 frames in 1.01 seconds show as 61.
        if (Clock.RealNow - lastMeasureTime > 1)
        {
            (fpsLastSecond, frames, lastMeasureTime) = (frames, 0, Clock.RealNow);
        }
    }

    protected override void OnGUI(ImmediateGui gui)
    {
        gui.Scale = 4;
        gui.SetArea(new Rect(10, 10, 250, 55));
        gui.Label($"{fpsLastSecond} FPS", Color.White);
    }
}
