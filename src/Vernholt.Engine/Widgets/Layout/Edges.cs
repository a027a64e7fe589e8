namespace Vernholt.Engine;

/// <summary>A distance from each side. Content writes one number, [sides, top and bottom], or all four.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float sides, float ends)
        : this(sides, ends, sides, ends)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Edges FromContent(float all) => new(all, all);

    /// <summary>What is left of a rectangle inside these edges.</summary>
    public Rect Inside(Rect outer) =>
        new(outer.X + Left, outer.Y + Bottom, outer.Width - Left - Right, outer.Height - Top - Bottom);
}
