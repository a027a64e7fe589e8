namespace Vernholt.Engine;

/// <summary>One character of a <see cref="TextLayout"/>.</summary>
/// <param name="Character">One that the font has, or a line break.</param>
/// <param name="Font">Its weight.</param>
/// <param name="Size">The length of its em, before the layout's scale.</param>
public record struct Glyph(char Character, Font Font, float Size)
{
    /// <summary>The pen on the baseline, from the top left of the box; y is up, so it is negative.</summary>
    public Vector2 Origin { get; internal set; }

    public float Advance { get; internal set; }
}
