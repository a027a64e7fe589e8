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
        var vertices = Enumerable.Range(0, triangles)
            .Select(_ => new Vector3(random.Range(-40f, 40), 0, random.Range(-40f, 40)))
            .SelectMany(at => new[] { at, at + Axis.Forward, at + Axis.Right })
            .Select(corner => new Vertex(corner, Axis.Up, Color.White))
            .ToArray();
        int[] indices = [.. Enumerable.Range(0, vertices.Length)];

        using var packed = new PackedMesh(new MeshData(vertices, indices));

        Assert.Equal(hasShortIndices, packed.HasShortIndices);
        var drawn = packed.Patches.SelectMany(patch => IndicesOf(patch).Chunk(3));
        Assert.Equal(indices, drawn.OrderBy(triangle => triangle[0]).SelectMany(triangle => triangle));
        Assert.All(packed.Patches, patch =>
        {
            var corners = IndicesOf(patch).Select(index => vertices[index].Position);
            Assert.Equal(patch.Bounds, corners.Aggregate(patch.Bounds, (bounds, corner) => bounds.Including(corner)));
            Assert.InRange(patch.Bounds.Size.Length(), 0, 30);
        });

        int[] IndicesOf(MeshPatch patch) => [.. Enumerable.Range(patch.FirstIndex, patch.IndexCount).Select(packed.IndexAt)];
    }
}
