using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>
/// The pictures of widgets that <see cref="Appear"/>ed and have just been switched off, fading away. They are only
/// drawn: to the game and the pointer those widgets are gone.
/// </summary>
internal sealed class Afterimages
{
    private const float Seconds = 0.16f;

    private readonly List<ShownPart> parts = [];
    private readonly List<(float Opacity, float Since)> starts = [];

    public ReadOnlySpan<ShownPart> Parts => CollectionsMarshal.AsSpan(parts);

    /// <param name="lastShown">What the canvas showed in the frame before.</param>
    public void Update(ReadOnlySpan<ShownPart> lastShown)
    {
        foreach (var shown in lastShown)
        {
            if (shown is { Part: Graphic, Widget: { Look.FadesAway: true, Owner.IsActiveInScene: false } })
            {
                parts.Add(shown);
                starts.Add((shown.Widget.Look.Opacity, Clock.RealNow - Clock.RealDelta));
            }
        }

        for (var i = parts.Count - 1; i >= 0; i--)
        {
            var (widget, left) = (parts[i].Widget, 1 - ((Clock.RealNow - starts[i].Since) / Seconds));
            if (left > 0 && widget is { IsDestroyed: false, Owner.IsActiveInScene: false })
            {
                widget.Look = widget.Look with { Opacity = starts[i].Opacity * left * left };
            }
            else
            {
                parts.RemoveAt(i);
                starts.RemoveAt(i);
            }
        }
    }
}
