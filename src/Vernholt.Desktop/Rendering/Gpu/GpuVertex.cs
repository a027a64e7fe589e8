/*
 * Packs a corner into 28 bytes and describes that layout to OpenGL, so the order of the fields and
 * the offsets given to Attribute must change together. GpuPlainVertex shares the first 20 bytes,
 * and with them DescribeShape and the packing methods. Describing records into the bound vertex
 * array and refers to the bound array buffer, so GpuMesh binds both first.
 */
using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>A <see cref="Vertex"/> packed for the GPU.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly unsafe struct GpuVertex(in Vertex vertex)
{
    public const uint Position = 0, NormalAndSway = 1, Color = 2, UvAndGlow = 3;

    private readonly Vector3 position = vertex.Position;
    private readonly uint normalAndSway = PackNormalAndSway(vertex);
    private readonly uint color = PackColor(vertex);
    /// <summary>
    /// Three halves fill bytes 20 to 25; four-byte alignment pads the struct to 28.
    /// </summary>
    private readonly Half u = (Half)vertex.Uv.X;
    private readonly Half v = (Half)vertex.Uv.Y;
    private readonly Half glow = (Half)vertex.Glow;

    /// <summary>Tells the bound vertex array how the bound buffer is laid out.</summary>
    public static void Describe()
    {
        DescribeShape(sizeof(GpuVertex));
        Attribute(UvAndGlow, 3, Gl.HalfFloat, sizeof(GpuVertex), offset: 20);
        // Undoes the divisor of 1 that GpuPlainVertex.Describe leaves when a mesh changes layout.
        Gl.VertexAttribDivisor(UvAndGlow, 0);
    }

    /// <summary>The place, normal, sway and colour, which every layout begins with.</summary>
    public static void DescribeShape(int stride)
    {
        Attribute(Position, 3, Gl.Float, stride, offset: 0);
        Attribute(NormalAndSway, 4, Gl.Byte, stride, offset: 12);
        Attribute(Color, 4, Gl.UnsignedByte, stride, offset: 16);
    }

    public static void Attribute(uint location, int parts, uint type, int stride, nint offset)
    {
        // Packed bytes reach the shader as fractions, 127 or 255 becoming 1; floats and halves
        // pass unchanged.
        var normalised = type is Gl.Byte or Gl.UnsignedByte ? 1 : 0;
        Gl.EnableVertexAttribArray(location);
        Gl.VertexAttribPointer(location, parts, type, (byte)normalised, stride, offset);
    }

    public static uint PackNormalAndSway(in Vertex vertex) => Pack(new Vector4(vertex.Normal, vertex.Sway), -1, 127);

    public static uint PackColor(in Vertex vertex) => Pack(vertex.Color.ToVector(), 0, 255);

    private static uint Pack(Vector4 parts, float least, float scale)
    {
        parts = Vector4.Round(Vector4.Clamp(parts, new Vector4(least), Vector4.One) * scale);
        // X takes the lowest byte, so little-endian memory holds X, Y, Z, W. Going through int
        // keeps a negative's low eight bits: -1 scales to -127 and is stored as 0x81.
        return (byte)(int)parts.X | ((uint)(byte)(int)parts.Y << 8) | ((uint)(byte)(int)parts.Z << 16)
            | ((uint)(byte)(int)parts.W << 24);
    }
}
