namespace Vernholt.Engine;

/// <summary>What a widget and those above it do to the way it is shown. None of it touches a transform.</summary>
public record struct WidgetLook
{
    public static WidgetLook Plain => new()
    {
        Motion = Matrix3x2.Identity,
        Opacity = 1,
        Brightness = 1,
        Saturation = 1,
        Interactable = true,
        BlocksPointer = true,
    };

    /// <summary>
    /// Moves the picture in the world's x and y. The pointer ignores it, so nothing slips from under it.
    /// </summary>
    public Matrix3x2 Motion { get; set; }

    public float Opacity { get; set; }

    public float Brightness { get; set; }

    public float Saturation { get; set; }

    /// <summary>The part of the world outside which it is neither seen nor hit.</summary>
    public Rect? Clip { get; set; }

    public bool Interactable { get; set; }

    public bool BlocksPointer { get; set; }

    /// <summary>Whether it leaves an afterimage when it is switched off.</summary>
    internal bool FadesAway { get; set; }

    public readonly Color Tint(Color color)
    {
        var grey = (0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B);
        var paled = Color.Lerp(new Color(grey, grey, grey), color, Saturation);
        return paled.Scaled(Brightness).WithAlpha(color.A * Opacity);
    }

    /// <summary>Scales the picture about the middle of a widget, and shifts it.</summary>
    internal void Move(Widget widget, float zoom, Vector2 shift = default)
    {
        if (zoom != 1 || shift != Vector2.Zero)
        {
            Motion = Matrix3x2.CreateScale(zoom, widget.WorldRect.Center) * Matrix3x2.CreateTranslation(shift) * Motion;
        }
    }
}
