using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>Gathers the triangles of a mesh. A part is added as it comes, and then put in its place.</summary>
internal sealed class MeshBuilder
{
    // Growing a new builder for every mesh makes so much large garbage that collecting it shows as a stutter.
    private static readonly ConcurrentStack<MeshBuilder> Spares = new();

    private readonly Dictionary<Vertex, int> known = [];
    private Vertex[] vertices = [];
    private int[] indices = [];
    private int vertexCount;
    private int indexCount;

    public Span<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    /// <summary>Where whatever is added next will begin.</summary>
    public Mark End => new(vertexCount, indexCount);

    /// <summary>An empty builder, to be given back.</summary>
    public static MeshBuilder Borrow() => Spares.TryPop(out var spare) ? spare : new MeshBuilder();

    /// <summary>The faces that follow share no corner with those before.</summary>
    public void BeginShape() => known.Clear();

    /// <summary>Adds a fan about the first corner, less any triangle without area. Equal corners are one.</summary>
    public void AddFace(params ReadOnlySpan<Vertex> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[0], corners[i - 1], corners[i]);
            if (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).LengthSquared() > 1e-14f)
            {
                Append(ref indices, ref indexCount, [IndexOf(a), IndexOf(b), IndexOf(c)]);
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
        Add(Vertices[start.Vertex..], indices.AsSpan(start.Index..indexCount), start.Vertex);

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
            for (var i = start.Index; i < end.Index; i += 3)
            {
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
            }
        }
    }

    /// <summary>What it holds, until it is next changed.</summary>
    public MeshData View() => new(new(vertices, 0, vertexCount), new(indices, 0, indexCount));

    /// <summary>Starts afresh, in the storage that it has grown.</summary>
    public void Clear()
    {
        vertexCount = indexCount = 0;
        known.Clear();
    }

    public void GiveBack()
    {
        Clear();
        Spares.Push(this);
    }

    private static void Append<T>(ref T[] array, ref int count, ReadOnlySpan<T> items)
    {
        if (count + items.Length > array.Length)
        {
            Array.Resize(ref array, Math.Max((count + items.Length) * 3 / 2, 256));
        }

        items.CopyTo(array.AsSpan(count));
        count += items.Length;
    }

    private void Add(ReadOnlySpan<Vertex> moreVertices, ReadOnlySpan<int> moreIndices, int firstVertex)
    {
        var start = End;
        Append(ref vertices, ref vertexCount, moreVertices);
        Append(ref indices, ref indexCount, moreIndices);
        foreach (ref var index in indices.AsSpan(start.Index..indexCount))
        {
            index += start.Vertex - firstVertex;
        }
    }

    private int IndexOf(in Vertex vertex)
    {
        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(known, vertex, out var isKnown);
        if (!isKnown)
        {
            index = vertexCount;
            Append(ref vertices, ref vertexCount, [vertex]);
        }

        return index;
    }

    /// <summary>A place among its vertices and indices.</summary>
    public readonly record struct Mark(int Vertex, int Index);
}
