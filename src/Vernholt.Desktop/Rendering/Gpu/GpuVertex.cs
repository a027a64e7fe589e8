using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>A <see cref="Vertex"/> packed for the GPU.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly unsafe struct GpuVertex(in Vertex vertex)
{
    private readonly Vector3 position = vertex.Position;
    private readonly uint normalAndSway = Pack(new Vector4(vertex.Normal, vertex.Sway), -1, 127);
    private readonly uint color = Pack(vertex.Color.ToVector(), 0, 255);
    private readonly Half u = (Half)vertex.Uv.X;
    private readonly Half v = (Half)vertex.Uv.Y;
    private readonly Half glow = (Half)vertex.Glow;

    /// <summary>Tells the bound vertex array how the bound buffer is laid out.</summary>
    public static void Describe()
    {
        Attribute(0, 3, Gl.Float, offset: 0);
        Attribute(1, 4, Gl.Byte, offset: 12);
        Attribute(2, 4, Gl.UnsignedByte, offset: 16);
        Attribute(3, 3, Gl.HalfFloat, offset: 20);
    }

    private static void Attribute(uint location, int parts, uint type, int offset)
    {
        var normalised = type is Gl.Byte or Gl.UnsignedByte ? 1 : 0;
        Gl.EnableVertexAttribArray(location);
        Gl.VertexAttribPointer(location, parts, type, (byte)normalised, sizeof(GpuVertex), offset);
    }

    private static uint Pack(Vector4 parts, float least, float scale)
    {
        parts = Vector4.Round(Vector4.Clamp(parts, new Vector4(least), Vector4.One) * scale);
        return (byte)(int)parts.X | ((uint)(byte)(int)parts.Y << 8) | ((uint)(byte)(int)parts.Z << 16)
            | ((uint)(byte)(int)parts.W << 24);
    }
}
