using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>Triangles that are gathered for one draw, in storage that is kept for the next.</summary>
public sealed class GeometryBuffer
{
    /// <summary>Room from the start for all that drifts through a quiet scene.</summary>
    public const int UsualVertices = 2048;

    private readonly List<Vertex> vertices = new(UsualVertices);
    private readonly List<int> indices = new(UsualVertices * 3);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>A rectangle from its centre to the middles of two sides, as a soft spot or solid.</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up, Color color, float glow, bool soft)
    {
        var edge = soft ? 1 : 0;
        var first = Add(center - right - up, color, glow, new Vector2(-edge, -edge));
        Add(center + right - up, color, glow, new Vector2(edge, -edge));
        Add(center - right + up, color, glow, new Vector2(-edge, edge));
        Add(center + right + up, color, glow, new Vector2(edge, edge));
        Join(first, first + 2);
    }

    /// <summary>A solid outline around a centre, given in lengths of <paramref name="right"/> and up.</summary>
    public void AddFan(
        Vector3 center, Vector3 right, Vector3 up, ReadOnlySpan<Vector2> outline, Color color, float glow)
    {
        var hub = Add(center, color, glow, default);
        for (var i = 0; i < outline.Length; i++)
        {
            Add(center + (right * outline[i].X) + (up * outline[i].Y), color, glow, default);
            indices.AddRange(hub, hub + 1 + i, hub + 1 + ((i + 1) % outline.Length));
        }
    }

    /// <summary>One crossbar of a ribbon with soft edges; each after the first is joined to the one before.</summary>
    public void AddRibbonPoint(Vector3 center, Vector3 halfWidth, Color color, float glow, bool first)
    {
        var left = Add(center - halfWidth, color, glow, new Vector2(0, -1));
        Add(center + halfWidth, color, glow, new Vector2(0, 1));
        if (!first)
        {
            Join(left - 2, left);
        }
    }

    private int Add(Vector3 position, Color color, float glow, Vector2 uv)
    {
        vertices.Add(new Vertex(position, Axis.Up, color, Glow: glow, Uv: uv));
        return vertices.Count - 1;
    }

    private void Join(int pair, int nextPair) =>
        indices.AddRange(pair, nextPair, pair + 1, pair + 1, nextPair, nextPair + 1);
}
