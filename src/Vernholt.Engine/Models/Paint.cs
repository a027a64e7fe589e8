namespace Vernholt.Engine;

/// <summary>One colour, or a gradient through several that are evenly spaced. Immutable.</summary>
public sealed class Paint(params Color[] stops)
{
    public static Paint White { get; } = new(Color.White);

    public static Paint FromContent(Color color) => new(color);

    public static Paint FromContent(Color[] stops) =>
        stops.Length > 0 ? new Paint(stops) : throw new FormatException("a gradient needs at least one colour");

    /// <summary>The colour at a place from 0 to 1.</summary>
    public Color At(float along)
    {
        var place = Maths.Clamp01(along) * (stops.Length - 1);
        var before = (int)place;
        return Color.Lerp(stops[before], stops[Math.Min(before + 1, stops.Length - 1)], place - before);
    }
}
