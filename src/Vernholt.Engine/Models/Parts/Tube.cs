namespace Vernholt.Engine;

/// <summary>A closed tube along a curve: a stem, a branch, a limb, a rope.</summary>
public sealed class Tube : ShapePart
{
    /// <summary>The points it passes through, each x, y, z and the radius there.</summary>
    public List<Vector4> Path { get; set; } = [];

    public int Sides { get; set; } = 5;

    /// <summary>How many pieces lie between two points; more than 1 rounds the bends.</summary>
    public int Steps { get; set; } = 1;

    private protected override void Form(Surface surface, SeededRandom random)
    {
        var count = (Path.Count - 1) * Steps;
        var across = Axis.Right;
        var rings = new List<int[]>();
        for (var ring = 0; ring <= count; ring++)
        {
            var (place, along) = (ring / (float)Steps, ring / (float)count);
            var centre = Curve(place);
            var ahead = (Curve(place + 0.05f) - Curve(place - 0.05f)).AsVector3();

            // Each ring starts from the last one's direction, so the tube does not twist.
            Maths.Orthonormalize(ref ahead, ref across);
            rings.Add([.. Enumerable.Range(0, Sides).Select(side => surface.Point(
                centre.AsVector3() + (Rotations.About(ahead, side * 360f / Sides).Rotate(across) * centre.W), along))]);
        }

        surface.Join(rings, closed: true);
        surface.Face([.. rings[0].Reverse()]);
        surface.Face(rings[^1]);
    }

    /// <summary>The Catmull-Rom spline through the path; whole numbers give its points.</summary>
    private Vector4 Curve(float place)
    {
        place = Math.Clamp(place, 0, Path.Count - 1);
        var index = Math.Min((int)place, Path.Count - 2);
        var (b, c, t) = (Path[index], Path[index + 1], place - index);
        var a = index > 0 ? Path[index - 1] : b + b - c;
        var d = index + 2 < Path.Count ? Path[index + 2] : c + c - b;
        return b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
    }
}
