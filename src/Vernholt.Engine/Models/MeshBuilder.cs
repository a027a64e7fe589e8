using System.Collections.Concurrent;

namespace Vernholt.Engine;

/// <summary>Gathers the triangles of a mesh. A part is added as it comes, and then put in its place.</summary>
internal sealed class MeshBuilder : IDisposable
{
    // A few builders are kept with the storage they have grown, for the meshes that are built while the game is played;
    // that storage is outside the collector's heap, so that neither growing it nor freeing it makes garbage. Only the
    // storage of the largest meshes is freed when they are done.
    private const int MostSpares = 4;
    private const int KeptVertices = 1 << 14;
    private const int KeptIndices = 1 << 16;

    private static readonly ConcurrentStack<MeshBuilder> Spares = new();

    private readonly VertexTable known = new();
    private readonly NativeList<Vertex> vertices = new();
    private readonly NativeList<int> indices = new();

    public Span<Vertex> Vertices => vertices.Items;

    /// <summary>Where whatever is added next will begin.</summary>
    public Mark End => new(vertices.Count, indices.Count);

    /// <summary>An empty builder, to be given back.</summary>
    public static MeshBuilder Borrow() => Spares.TryPop(out var spare) ? spare : new MeshBuilder();

    /// <summary>The faces that follow share no corner with those before.</summary>
    public void BeginShape() => known.BeginShape();

    /// <summary>Adds a fan about the first corner, less any triangle without area. Equal corners are one.</summary>
    public void AddFace(params ReadOnlySpan<Vertex> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[0], corners[i - 1], corners[i]);
            if (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).LengthSquared() > 1e-14f)
            {
                indices.Append([IndexOf(a), IndexOf(b), IndexOf(c)]);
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

    public void Add(MeshData mesh) => Add(mesh.Vertices, mesh.Indices, firstVertex: 0);

    /// <summary>Adds a copy of all that has been added since a mark.</summary>
    public void RepeatFrom(Mark start) =>
        Add(Vertices[start.Vertex..], indices.Items[start.Index..], start.Vertex);

    /// <summary>Moves and tints what lies between two marks.</summary>
    public void Place(Mark start, Mark end, in Matrix4x4 pose, Color tint)
    {
        Matrix4x4.Invert(pose, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        foreach (ref var vertex in Vertices[start.Vertex..end.Vertex])
        {
            vertex.Position = Vector3.Transform(vertex.Position, pose);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized();
            vertex.Color *= tint;
        }

        // A mirror image is inside out until its corners are taken the other way round.
        if (pose.GetDeterminant() < 0)
        {
            var triangles = indices.Items;
            for (var i = start.Index; i < end.Index; i += 3)
            {
                (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
            }
        }
    }

    /// <summary>What it holds, until it is next changed.</summary>
    public MeshData View() => new(vertices.Contents, indices.Contents);

    /// <summary>Starts afresh, in the storage that it has grown.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        known.BeginShape();
    }

    public void GiveBack()
    {
        vertices.Clear(KeptVertices);
        indices.Clear(KeptIndices);
        known.BeginShape();
        known.Trim(KeptVertices * 2);
        if (Spares.Count < MostSpares)
        {
            Spares.Push(this);
        }
        else
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        ((IDisposable)vertices).Dispose();
        ((IDisposable)indices).Dispose();
        known.Dispose();
    }

    private void Add(ReadOnlySpan<Vertex> moreVertices, ReadOnlySpan<int> moreIndices, int firstVertex)
    {
        var start = End;
        vertices.Append(moreVertices);
        indices.Append(moreIndices);
        foreach (ref var index in indices.Items[start.Index..])
        {
            index += start.Vertex - firstVertex;
        }
    }

    private int IndexOf(in Vertex vertex)
    {
        var index = known.FindOrReserve(vertex, Vertices);
        if (index >= 0)
        {
            return index;
        }

        vertices.Append([vertex]);
        return vertices.Count - 1;
    }

    /// <summary>A place among its vertices and indices.</summary>
    public readonly record struct Mark(int Vertex, int Index);
}
