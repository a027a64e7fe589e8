namespace Vernholt.Engine;

/// <summary>A shape in one colour, in the largest square that fits its widget.</summary>
public sealed class Icon : Graphic
{
    public IconShape? Shape { get; set; }
}
