namespace Vernholt.Engine;

/// <summary>An outline on the ground, raised to a height. Turned by [-90, 0, 0], it stands and faces -z.</summary>
public sealed class Extrusion : ShapePart
{
    /// <summary>Pairs of x and z, either way round. It may be concave, but must not cross itself.</summary>
    public List<Vector2> Outline { get; set; } = [];

    public float Height { get; set; } = 0.1f;

    /// <summary>How much of the top edge is cut away.</summary>
    public float Bevel { get; set; }

    private protected override void Form(Surface surface, SeededRandom random)
    {
        var area = Outline.Select((point, i) => Vector2.Cross(point, Outline[(i + 1) % Outline.Count])).Sum();
        List<Vector2> clockwise = area < 0 ? Outline : [.. Enumerable.Reverse(Outline)];
        int[] Level(float y, float inset) => [.. clockwise.Select((point, i) => point + (Inward(clockwise, i) * inset))
            .Select(point => surface.Point(new Vector3(point.X, y, point.Y), y / Height))];

        var (foot, top) = (Level(0, 0), Level(Height, Bevel));
        surface.Join([foot, Level(Height - Bevel, 0), top], closed: true);
        foreach (var (a, b, c) in Triangles(clockwise))
        {
            surface.Face(top[a], top[b], top[c]);
            surface.Face(foot[c], foot[b], foot[a]);
        }
    }

    /// <summary>The move of a corner that takes both its edges one unit inward.</summary>
    private static Vector2 Inward(List<Vector2> outline, int corner)
    {
        var before = Vector2.Normalize(outline[corner] - outline[(corner + outline.Count - 1) % outline.Count]);
        var after = Vector2.Normalize(outline[(corner + 1) % outline.Count] - outline[corner]);
        return new Vector2(before.Y + after.Y, -before.X - after.X) / MathF.Max(0.3f, 1 + Vector2.Dot(before, after));
    }

    /// <summary>Cuts off, one by one, the corners that hold no other corner.</summary>
    private static IEnumerable<(int A, int B, int C)> Triangles(List<Vector2> outline)
    {
        bool TurnsRight(int a, int b, int c) => Vector2.Cross(outline[b] - outline[a], outline[c] - outline[a]) <= 0;

        var left = Enumerable.Range(0, outline.Count).ToList();
        (int A, int B, int C) Corner(int i) => (left[i], left[(i + 1) % left.Count], left[(i + 2) % left.Count]);
        bool IsEar(int a, int b, int c) => TurnsRight(a, b, c)
            && !left.Except([a, b, c]).Any(p => TurnsRight(a, b, p) && TurnsRight(b, c, p) && TurnsRight(c, a, p));

        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).Select(Corner)
                .FirstOrDefault(corner => IsEar(corner.A, corner.B, corner.C), Corner(0));
            left.Remove(ear.B);
            yield return ear;
        }
    }
}
