namespace Vernholt.Engine;

/// <summary>A profile spun about the y axis. With six sides it lines up with a cell of the ground.</summary>
public sealed class Lathe : ShapePart
{
    /// <summary>Pairs of radius and height, from the foot to the top. A radius of 0 closes an end.</summary>
    public List<Vector2> Profile { get; set; } = [];

    public int Sides { get; set; } = 8;

    /// <summary>How many degrees each ring is turned from the one before.</summary>
    public float Twist { get; set; }

    /// <summary>How far every other side is drawn in, as a share of the radius: stars, frills and bark.</summary>
    public float Flute { get; set; }

    private protected override void Form(Surface surface, SeededRandom random)
    {
        int Point(int ring, int side)
        {
            var (sin, cos) = MathF.SinCos((side * MathF.Tau / Sides) + float.DegreesToRadians(ring * Twist));
            var radius = Profile[ring].X * (1 - (side % 2 * Flute));
            return surface.Point(new(radius * cos, Profile[ring].Y, -radius * sin), ring / (Profile.Count - 1f));
        }

        surface.Join(
            [.. Profile.Select((_, ring) => Enumerable.Range(0, Sides).Select(side => Point(ring, side)).ToArray())],
            closed: true);
    }
}
