/*
 * Checks how PackedMesh stores a mesh: the width of its indices, its division into patches, and
 * whether its corners take the short form. Each test builds MeshData from generated corners, packs
 * it and reads the result back through the packed mesh.
 */
using Vernholt.Desktop;

namespace Vernholt.Tests;

public class PackedMeshTests
{
    /// <summary>Of three corners each: the smaller has indices of two bytes, the larger too many corners for that.</summary>
    [Theory]
    [InlineData(21_845, true)]
    [InlineData(25_000, false)]
    public void AHugeMeshIsCutIntoPatchesThatHoldEveryTriangleOnceAndEncloseTheirOwn(int triangles, bool hasShortIndices)
    {
        var random = new SeededRandom(1);
        // Every triangle has three corners of its own, scattered over 80 by 80. 21,845 triangles
        // make 65,535 corners, whose last index, 65,534, fits in two bytes; 25,000 make 75,000,
        // which do not.
        var vertices = Enumerable.Range(0, triangles)
            .Select(_ => new Vector3(random.Range(-40f, 40), 0, random.Range(-40f, 40)))
            .SelectMany(at => new[] { at, at + Axis.Forward, at + Axis.Right })
            .Select(corner => new Vertex(corner, Axis.Up, Color.White))
            .ToArray();
        // Triangle t has the indices 3t, 3t + 1 and 3t + 2, so sorting the drawn triangles by
        // their first index must restore this very list. A lost, repeated or reordered one breaks
        // the equality.
        int[] indices = [.. Enumerable.Range(0, vertices.Length)];

        using var packed = new PackedMesh(new MeshData(vertices, indices));

        Assert.Equal(hasShortIndices, packed.HasShortIndices);
        var drawn = packed.Patches.SelectMany(patch => IndicesOf(patch).Chunk(3));
        Assert.Equal(indices, drawn.OrderBy(triangle => triangle[0]).SelectMany(triangle => triangle));
        Assert.All(packed.Patches, patch =>
        {
            var corners = IndicesOf(patch).Select(index => vertices[index].Position);
            // Including a corner that lies outside would enlarge the bounds, so they stay equal
            // only if they enclose all of the patch's corners.
            Assert.Equal(patch.Bounds, corners.Aggregate(patch.Bounds, (bounds, corner) => bounds.Including(corner)));
            // The diagonal of the whole mesh is about 113, so a single patch around everything
            // would fail here.
            Assert.InRange(patch.Bounds.Size.Length(), 0, 30);
        });

        int[] IndicesOf(MeshPatch patch) => [.. Enumerable.Range(patch.FirstIndex, patch.IndexCount).Select(packed.IndexAt)];
    }

    /// <summary>One corner of the last triangle may have what the short corners leave out.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0.5f, 0f, 0f, false)]
    [InlineData(0f, 0.25f, 0f, false)]
    [InlineData(0f, 0f, 1f, false)]
    public void OnlyAMeshWithoutGlowOrTexturePlacesHasShortCorners(float glow, float u, float v, bool isPlain)
    {
        var corners = Enumerable.Range(0, 6)
            .Select(i => new Vertex(new Vector3(i, 0, i % 2), Axis.Up, Color.White))
            .ToArray();
        corners[^1] = corners[^1] with { Glow = glow, Uv = new Vector2(u, v) };

        using var packed = new PackedMesh(new MeshData(corners, new[] { 0, 1, 2, 3, 4, 5 }));

        Assert.Equal(isPlain, packed.IsPlain);
    }
}
