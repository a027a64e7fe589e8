using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>
/// A <see cref="Vertex"/> without a texture place or glow, as nearly all of the scenery's are, packed in 20 bytes
/// rather than 28. A buffer of them ends with one of zeros, which every corner reads as its texture place and glow.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly unsafe struct GpuPlainVertex(in Vertex vertex)
{
    private readonly Vector3 position = vertex.Position;
    private readonly uint normalAndSway = GpuVertex.PackNormalAndSway(vertex);
    private readonly uint color = GpuVertex.PackColor(vertex);

    public static bool CanHold(in Vertex vertex) => vertex.Uv == default && vertex.Glow == 0;

    /// <summary>Tells the bound vertex array how the bound buffer of <paramref name="count"/> is laid out.</summary>
    public static void Describe(int count)
    {
        GpuVertex.DescribeShape(sizeof(GpuPlainVertex));

        // Read once per instance, and so the same zeros for every corner of a draw that has one.
        GpuVertex.Attribute(
            GpuVertex.UvAndGlow, 3, Gl.HalfFloat, sizeof(GpuPlainVertex), (count - 1) * sizeof(GpuPlainVertex));
        Gl.VertexAttribDivisor(GpuVertex.UvAndGlow, 1);
    }
}
