using System.Buffers;

namespace Vernholt.Desktop;

/// <summary>A run of a mesh's triangles that lie near each other, and so are in or out of sight together.</summary>
internal readonly record struct MeshPatch(Bounds Bounds, int FirstIndex, int IndexCount);

/// <summary>
/// A mesh made ready for the GPU, on any thread. A large one is cut into patches. Its indices take two bytes each where
/// they can, as they do in nearly every mesh, and its corners leave out the texture place and glow where none has them.
/// </summary>
internal sealed class PackedMesh : IDisposable
{
    private const int MostTrianglesInPatch = 512;

    private readonly List<MeshPatch> patches = [];
    private readonly NativeArray<GpuVertex>? vertices;
    private readonly NativeArray<GpuPlainVertex>? plainVertices;
    private readonly NativeArray<ushort>? shortIndices;
    private readonly NativeArray<int>? indices;

    public PackedMesh(MeshData data)
    {
        var given = data.Vertices;
        if (AllPlain(given))
        {
            plainVertices = new NativeArray<GpuPlainVertex>(given.Length + 1);
            var packed = plainVertices.Items;
            for (var i = 0; i < given.Length; i++)
            {
                packed[i] = new GpuPlainVertex(given[i]);
            }

            packed[^1] = default;
        }
        else
        {
            vertices = new NativeArray<GpuVertex>(given.Length);
            var packed = vertices.Items;
            for (var i = 0; i < given.Length; i++)
            {
                packed[i] = new GpuVertex(given[i]);
            }
        }

        if (given.Length <= ushort.MaxValue + 1)
        {
            shortIndices = new NativeArray<ushort>(data.Indices.Length);
        }
        else
        {
            indices = new NativeArray<int>(data.Indices.Length);
        }

        var count = data.Indices.Length / 3;
        var (triangles, places) = (ArrayPool<int>.Shared.Rent(count), ArrayPool<float>.Shared.Rent(count));
        for (var i = 0; i < count; i++)
        {
            triangles[i] = i;
        }

        Cut(new Source(given, data.Indices), triangles.AsSpan(0, count), places.AsSpan(0, count), first: 0);
        ArrayPool<int>.Shared.Return(triangles);
        ArrayPool<float>.Shared.Return(places);
    }

    public MeshPatch[] Patches => [.. patches];

    public bool HasShortIndices => shortIndices is not null;

    /// <summary>Whether no corner has a texture place or glow, so that each takes less room.</summary>
    public bool IsPlain => plainVertices is not null;

    public int IndexAt(int place) => shortIndices?.Items[place] ?? indices!.Items[place];

    public void FillInto(GpuMesh mesh, uint usage)
    {
        switch (plainVertices, shortIndices)
        {
            case ({ } plain, { } shortOnes):
                mesh.Fill<ushort>(plain.Items, shortOnes.Items, usage);
                break;
            case ({ } plain, null):
                mesh.Fill<int>(plain.Items, indices!.Items, usage);
                break;
            case (null, { } shortOnes):
                mesh.Fill<ushort>(vertices!.Items, shortOnes.Items, usage);
                break;
            default:
                mesh.Fill<int>(vertices!.Items, indices!.Items, usage);
                break;
        }
    }

    public void Dispose()
    {
        vertices?.Dispose();
        plainVertices?.Dispose();
        shortIndices?.Dispose();
        indices?.Dispose();
    }

    private static bool AllPlain(ReadOnlySpan<Vertex> given)
    {
        foreach (ref readonly var vertex in given)
        {
            if (!GpuPlainVertex.CanHold(vertex))
            {
                return false;
            }
        }

        return true;
    }

    private static Bounds BoundsOf(in Source data, ReadOnlySpan<int> triangles)
    {
        var bounds = Bounds.Around(data.Corner(triangles[0], 0));
        foreach (var triangle in triangles)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                bounds = bounds.Including(data.Corner(triangle, corner));
            }
        }

        return bounds;
    }

    /// <summary>Halves the triangles across their longest side until each part is small enough.</summary>
    private void Cut(in Source data, Span<int> triangles, Span<float> places, int first)
    {
        if (triangles.IsEmpty)
        {
            return;
        }

        var bounds = BoundsOf(data, triangles);
        var size = bounds.Size;
        if (triangles.Length <= MostTrianglesInPatch || MathF.Max(size.X, size.Z) < 3)
        {
            Keep(data, triangles, bounds, first);
            return;
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            places[i] = data.Corner(triangles[i], 0)[size.X > size.Z ? 0 : 2];
        }

        places.Sort(triangles);
        var half = triangles.Length / 2;
        Cut(data, triangles[..half], places[..half], first);
        Cut(data, triangles[half..], places[half..], first + half);
    }

    private void Keep(in Source data, Span<int> triangles, Bounds bounds, int first)
    {
        // Back in their own order, in which neighbours share corners.
        triangles.Sort();
        for (var i = 0; i < triangles.Length; i++)
        {
            var from = data.Indices.Slice(triangles[i] * 3, 3);
            if (shortIndices is not null)
            {
                var to = shortIndices.Items.Slice((first + i) * 3, 3);
                (to[0], to[1], to[2]) = ((ushort)from[0], (ushort)from[1], (ushort)from[2]);
            }
            else
            {
                from.CopyTo(indices!.Items[((first + i) * 3)..]);
            }
        }

        patches.Add(new MeshPatch(bounds, first * 3, triangles.Length * 3));
    }

    /// <summary>The mesh being packed, read once: reading a <see cref="MeshData"/> costs a call each time.</summary>
    private readonly ref struct Source(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        public readonly ReadOnlySpan<int> Indices = indices;

        private readonly ReadOnlySpan<Vertex> vertices = vertices;

        public Vector3 Corner(int triangle, int corner) => vertices[Indices[(triangle * 3) + corner]].Position;
    }
}
