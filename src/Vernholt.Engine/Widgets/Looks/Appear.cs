namespace Vernholt.Engine;

/// <summary>
/// Fades, grows and slides its widget into place whenever it is shown, and lets it fade away when hidden, in real time.
/// </summary>
public sealed class Appear : WidgetPart
{
    /// <summary>The frame that loads a screen is long; it must not use up the motion.</summary>
    private const float LongestStep = 0.05f;

    private float elapsed;

    public float Seconds { get; set; } = 0.28f;

    public float Delay { get; set; }

    /// <summary>The scale that it starts at.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Where it starts, from its place.</summary>
    public Vector2 From { get; set; }

    public AudioClip? Sound { get; set; }

    /// <summary>Played when it is hidden again, if it was seen.</summary>
    public AudioClip? ClosingSound { get; set; }

    internal override void Restyle(ref WidgetLook look)
    {
        look.FadesAway = true;
        if (elapsed >= Delay + Seconds)
        {
            return;
        }

        // Not when it is enabled: screens are switched on and off again while the interface is set up.
        if (elapsed == 0)
        {
            Play(Sound);
        }

        elapsed += Math.Clamp(Clock.RealDelta, float.Epsilon, LongestStep);
        var left = 1 - Maths.InverseLerp(Delay, Delay + Seconds, elapsed);

        // Eases out, going a little past its place.
        var away = left * left * ((2.4f * left) - 1.4f);
        look.Opacity *= 1 - (left * left * left);
        look.Move(Widget, float.Lerp(1, Zoom, away), From * away);
    }

    protected override void OnEnable() => elapsed = 0;

    protected override void OnDisable() => Play(elapsed > 0 ? ClosingSound : null);
}
