namespace Vernholt.Engine;

/// <summary>A part that is drawn in its widget's rectangle while it runs.</summary>
public abstract class Graphic : WidgetPart, IHasColor, IHasAlpha
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Whether it hides what is behind it from the pointer. Panels and raw images do unless told not to.
    /// </summary>
    public bool BlocksPointer { get; set; }

    float IHasAlpha.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal override bool CatchesPointer => BlocksPointer;
}
