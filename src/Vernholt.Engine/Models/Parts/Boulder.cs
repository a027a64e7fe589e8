namespace Vernholt.Engine;

/// <summary>A stone of radius about 1 with a level top, whose flat sides are struck off at random.</summary>
public sealed class Boulder : ShapePart
{
    private const float GoldenAngle = 2.39996f;

    /// <summary>How many sides it has all round; at least 8.</summary>
    public int Facets { get; set; } = 26;

    /// <summary>The height below which it is cut off and left open.</summary>
    public float Floor { get; set; } = -1;

    private protected override void Form(Surface surface, SeededRandom random)
    {
        var spin = random.Range(0, MathF.Tau);
        var sides = new List<Plane>();
        for (var i = 0; i < Facets; i++)
        {
            // A spiral from pole to pole spreads the sides evenly, so that none is left open.
            var y = 1 - (2f * i / (Facets - 1));
            var (sin, cos) = MathF.SinCos(spin + (i * GoldenAngle));
            var toward = (new Vector3(sin, 0, cos) * MathF.Sqrt(1 - (y * y))) with { Y = y };
            toward += random.InsideUnitSphere() * (i == 0 ? 0.1f : 0.25f);
            sides.Add(new Plane(toward.Normalized(), i == 0 ? -0.7f : -random.Range(0.76f, 0.9f)));
        }

        foreach (var side in sides)
        {
            var face = sides.Where(other => other != side).Append(new Plane(-Axis.Up, Floor))
                .Aggregate(Sheet(side), Trim);
            surface.Face([.. face.Select(point => surface.Point(point, Maths.InverseLerp(Floor, 0.75f, point.Y)))]);
        }
    }

    /// <summary>A square on the plane, far larger than the stone.</summary>
    private static List<Vector3> Sheet(Plane plane)
    {
        var facing = Rotations.Look(plane.Normal);
        return [.. new Vector2[] { new(4, 4), new(-4, 4), new(-4, -4), new(4, -4) }
            .Select(corner => facing.Rotate(new Vector3(corner, -plane.D)))];
    }

    /// <summary>What of a convex face lies behind the plane.</summary>
    private static List<Vector3> Trim(List<Vector3> face, Plane plane)
    {
        var kept = new List<Vector3>();
        foreach (var (i, point) in face.Index())
        {
            var next = face[(i + 1) % face.Count];
            var (here, there) = (Plane.DotCoordinate(plane, point), Plane.DotCoordinate(plane, next));
            if (here <= 0)
            {
                kept.Add(point);
            }

            if ((here <= 0) != (there <= 0))
            {
                kept.Add(Vector3.Lerp(point, next, here / (here - there)));
            }
        }

        return kept;
    }
}
