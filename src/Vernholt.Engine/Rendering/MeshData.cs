namespace Vernholt.Engine;

/// <summary>A corner of a triangle.</summary>
/// <param name="Sway">How far the wind moves it, 0 to 1.</param>
/// <param name="Glow">How much of its colour shines by itself, 0 to 1.</param>
public record struct Vertex(
    Vector3 Position, Vector3 Normal, Color Color, float Sway = 0, float Glow = 0, Vector2 Uv = default);

/// <summary>Triangles, three indices each. The outside of a, b, c is where <c>Cross(b - a, c - a)</c> points.</summary>
public sealed class MeshData(ReadOnlyMemory<Vertex> vertices, ReadOnlyMemory<int> indices)
{
    public ReadOnlySpan<Vertex> Vertices => vertices.Span;

    public ReadOnlySpan<int> Indices => indices.Span;

    public Bounds Bounds { get; } = BoundsOf(vertices.Span);

    private static Bounds BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        var bounds = vertices.IsEmpty ? default : Bounds.Around(vertices[0].Position);
        foreach (ref readonly var vertex in vertices)
        {
            bounds = bounds.Including(vertex.Position);
        }

        return bounds;
    }
}
