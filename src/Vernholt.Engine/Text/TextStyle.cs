namespace Vernholt.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,
}

public enum VerticalAlign
{
    Middle,
    Top,
    Bottom,
}

/// <summary>How a text is set. It shrinks, as far as <c>SmallestScale</c>, until it fits its box.</summary>
public readonly record struct TextStyle(
    float Size,
    bool Bold = false,
    TextAlign Align = TextAlign.Center,
    VerticalAlign Vertical = VerticalAlign.Middle,
    bool Wrap = true,
    float SmallestScale = 1,
    float LineHeight = 1.3f,
    bool Markup = false);
