/*
 * Gives the GPU classes their OpenGL constants and a few helpers around raw function pointers.
 * Make and Free reduce the array-based generate and delete functions to a single name, and Fill
 * uploads a span to the buffer bound at a target. Find turns a function's name into its address,
 * using Text, as the shader code does, for the zero-terminated string that native code reads.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Vernholt.Desktop;

/// <summary>
/// The part of OpenGL 3.3 that the renderer calls directly. Raylib's own layer has no 32-bit indices, multisampled
/// targets or depth comparison. Use it only once the window is open.
/// </summary>
internal static unsafe partial class Gl
{
    public const uint Triangles = 4;
    public const uint DepthBit = 0x100, ColorBit = 0x4000;
    public const uint One = 1, OneMinusSourceAlpha = 0x303, OneMinusSecondAlpha = 0x88FB;
    public const uint Clockwise = 0x900, CounterClockwise = 0x901;
    public const uint CullFace = 0xB44, DepthTest = 0xB71, Blend = 0xBE2, ScissorTest = 0xC11;
    public const uint PolygonOffsetFill = 0x8037, DepthClamp = 0x864F;
    public const uint Byte = 0x1400, UnsignedByte = 0x1401, UnsignedShort = 0x1403, UnsignedInt = 0x1405;
    public const uint Float = 0x1406, HalfFloat = 0x140B;
    public const uint Depth = 0x1902, Rgba = 0x1908, Rgba8 = 0x8058, Depth16 = 0x81A5, Depth24 = 0x81A6;
    public const uint RendererName = 0x1F01, Version = 0x1F02;
    public const uint Texture2D = 0xDE1, Texture2DMultisample = 0x9100, Texture0 = 0x84C0;
    public const uint MagFilter = 0x2800, MinFilter = 0x2801, Nearest = 0x2600, Linear = 0x2601, Trilinear = 0x2703;
    public const uint WrapS = 0x2802, WrapT = 0x2803, Repeat = 0x2901, ClampToEdge = 0x812F;
    public const uint CompareMode = 0x884C, CompareToTexture = 0x884E;
    public const uint ArrayBuffer = 0x8892, ElementBuffer = 0x8893;
    public const uint StreamDraw = 0x88E0, StaticDraw = 0x88E4;
    public const uint FragmentShader = 0x8B30, VertexShader = 0x8B31, LinkStatus = 0x8B82;
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, Renderbuffer = 0x8D41;
    public const uint ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00;

    /// <summary>
    /// The driver writes one new name into the local. The caller owns it and must pass it to Free
    /// with the matching delete function.
    /// </summary>
    public static uint Make(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    public static void Switch(uint ability, bool on) => (on ? Enable : Disable)(ability);

    /// <summary>
    /// Replaces the whole store of the buffer bound to the target, so bind it first. The size
    /// passed is in bytes: three ushort indices give 6. An empty span pins as null with size 0.
    /// </summary>
    public static void Fill<T>(uint target, ReadOnlySpan<T> items, uint usage)
        where T : unmanaged
    {
        fixed (T* first = items)
        {
            BufferData(target, items.Length * sizeof(T), first, usage);
        }
    }

    /// <summary>The text as OpenGL wants it: UTF-8 with a zero at the end.</summary>
    public static byte[] Text(string text) => Encoding.UTF8.GetBytes(text + '\0');

    /// <summary>
    /// Takes the name without its prefix, so "Enable" looks for "glEnable".
    /// </summary>
    private static nint Find(string name)
    {
        var path = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        var library = NativeLibrary.Load(path);
        // A direct export is tried first, because on Windows opengl32.dll exports just the oldest
        // functions, and wglGetProcAddress does not return those. Newer ones come from the lookup
        // below, which on Windows needs a current context.
        if (NativeLibrary.TryGetExport(library, $"gl{name}", out var address))
        {
            return address;
        }

        var lookUp = NativeLibrary.GetExport(
            library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddress");
        fixed (byte* text = Text($"gl{name}"))
        {
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
        }
    }
}
