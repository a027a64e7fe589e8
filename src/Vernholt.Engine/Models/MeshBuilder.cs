using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>Gathers triangles into one <see cref="MeshData"/>.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly Dictionary<Vertex, int> known = [];

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Adds a fan about the first corner, less any triangle without area. Equal corners are one.</summary>
    public void AddFace(params ReadOnlySpan<Vertex> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[0], corners[i - 1], corners[i]);
            if (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).LengthSquared() > 1e-14f)
            {
                indices.AddRange(IndexOf(a), IndexOf(b), IndexOf(c));
            }
        }
    }

    /// <summary>Adds a face that is lit as one plane, whatever normals its corners have.</summary>
    public void AddFacet(params Span<Vertex> corners)
    {
        var normal = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            var origin = corners[0].Position;
            normal += Vector3.Cross(corners[i - 1].Position - origin, corners[i].Position - origin);
        }

        foreach (ref var corner in corners)
        {
            corner.Normal = Vector3.Normalize(normal);
        }

        AddFace(corners);
    }

    public void Add(MeshData mesh, in Matrix4x4 pose, Color tint)
    {
        Matrix4x4.Invert(pose, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var first = vertices.Count;
        foreach (var vertex in mesh.Vertices)
        {
            vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, pose),
                Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized(),
                Color = vertex.Color * tint,
            });
        }

        // A mirror image is inside out until its corners are taken the other way round.
        var (second, third) = pose.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var corners = mesh.Indices;
        for (var i = 0; i < corners.Length; i += 3)
        {
            indices.AddRange(first + corners[i], first + corners[i + second], first + corners[i + third]);
        }
    }

    public MeshData ToData() => new([.. vertices], [.. indices]);

    /// <summary>Starts afresh, in the storage that it has grown.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        known.Clear();
    }

    private int IndexOf(in Vertex vertex)
    {
        if (known.TryAdd(vertex, vertices.Count))
        {
            vertices.Add(vertex);
            return vertices.Count - 1;
        }

        return known[vertex];
    }
}
