/*
 * Each frame it logs a change of size, keys, clicks, typed text and the wheel, always in the same
 * order, and only then stalls. Lines appear only when something happened, so a quiet frame logs
 * nothing.
 */
namespace Vernholt.Probe;

/// <summary>Logs what reaches the game from the window.</summary>
public sealed class Witness : Component
{
    /// <summary>
    /// The size logged last; a line is written only when the display's size differs from it.
    /// </summary>
    private Resolution size;

    /// <summary>Makes every frame slow, as on a weak machine.</summary>
    public int StallMilliseconds { get; set; }

    protected override void OnStart() => App.Display.TargetFrameRate = 30;

    protected override void OnFrame()
    {
        if (App.Display.Size != size)
        {
            size = App.Display.Size;
            Log.Message($"size {size.Width}x{size.Height}");
        }

        foreach (var key in Input.Pressed)
        {
            Log.Message($"down {key}");
        }

        // A click that hits nothing still logs "picked nothing", but without a main camera there
        // is no such line.
        if (Input.WasPressed(Key.MouseLeft) && Camera.Main is { } camera)
        {
            var hit = Picking.Cast(camera.ScreenPointToRay(Input.PointerPosition));
            Log.Message($"picked {hit?.Owner.Name ?? "nothing"}");
        }

        if (Input.WasReleased(Key.MouseLeft))
        {
            Log.Message("up MouseLeft");
        }

        foreach (var character in Input.TypedText)
        {
            Log.Message($"typed {character}");
        }

        if (Input.Value(Analog.Wheel) != 0)
        {
            Log.Message($"wheel {Input.Value(Analog.Wheel)}");
        }

        // Sleeping inside the frame hook holds up the frame itself. At the default of 0 there is
        // no set delay.
        Thread.Sleep(StallMilliseconds);
    }

    protected override void OnQuit() => Log.Message("quitting");
}
