namespace Vernholt.Engine;

/// <summary>The bare form of a shape: faces over shared points, before it has colours or normals.</summary>
internal sealed class Surface
{
    private const float WeldsPerUnit = 4096;

    private readonly Dictionary<Vector3, int> welded = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>For each point, its place in the shape's gradient.</summary>
    public List<float> Along { get; } = [];

    /// <summary>Indices of points, in the order that <see cref="MeshData"/> asks for.</summary>
    public List<int[]> Faces { get; } = [];

    /// <summary>The index of the point at a position, which is added if there is none yet.</summary>
    public int Point(Vector3 position, float along)
    {
        var key = Vector3.Round(position * WeldsPerUnit) + Vector3.Zero;
        if (welded.TryAdd(key, Points.Count))
        {
            Points.Add(position);
            Along.Add(along);
        }

        return welded[key];
    }

    /// <summary>Adds a face, unless so many of its corners are the same point that it has no area.</summary>
    public void Face(params ReadOnlySpan<int> corners)
    {
        Span<int> distinct = stackalloc int[corners.Length];
        var count = 0;
        foreach (var corner in corners)
        {
            if (!distinct[..count].Contains(corner))
            {
                distinct[count++] = corner;
            }
        }

        if (count >= 3)
        {
            Faces.Add([.. distinct[..count]]);
        }
    }

    /// <summary>Joins each row to the next. The outside is where Cross(along a row, to the next row) points.</summary>
    public void Join(IReadOnlyList<int[]> rows, bool closed)
    {
        foreach (var (row, next) in rows.Zip(rows.Skip(1)))
        {
            for (var i = 0; i < (closed ? row.Length : row.Length - 1); i++)
            {
                var after = (i + 1) % row.Length;
                Face(row[i], row[after], next[after], next[i]);
            }
        }
    }

    /// <summary>The direction that a face looks in, as long as twice its area.</summary>
    public Vector3 AreaNormal(int[] face)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < face.Length; i++)
        {
            sum += Vector3.Cross(Points[face[i - 1]] - Points[face[0]], Points[face[i]] - Points[face[0]]);
        }

        return sum;
    }
}
