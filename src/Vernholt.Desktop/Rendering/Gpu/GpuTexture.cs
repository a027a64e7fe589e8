namespace Vernholt.Desktop;

/// <summary>An image on the GPU. Its colours are premultiplied and its first row is the bottom one.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly uint kind = Gl.Texture2D;

    /// <param name="size">Its size.</param>
    /// <param name="format">A colour or a depth format.</param>
    /// <param name="pixels">Four bytes each; none for a texture that will be drawn into.</param>
    public GpuTexture(Resolution size, uint format = Gl.Rgba8, ReadOnlySpan<byte> pixels = default)
    {
        Size = size;
        Bind(TextureSlot.Picture);
        var (layout, type) = format == Gl.Rgba8 ? (Gl.Rgba, Gl.UnsignedByte) : (Gl.Depth, Gl.UnsignedInt);
        fixed (byte* first = pixels)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, format, size.Width, size.Height, 0, layout, type, first);
        }

        Filter(Gl.Linear);
        Wrap(Gl.ClampToEdge);
    }

    /// <summary>Colours with several samples a pixel, to be drawn into and read sample by sample.</summary>
    public GpuTexture(Resolution size, int samples)
    {
        (Size, kind) = (size, Gl.Texture2DMultisample);
        Bind(TextureSlot.Samples);
        Gl.TexImage2DMultisample(kind, samples, Gl.Rgba8, size.Width, size.Height, 1);
    }

    public uint Id { get; } = Gl.Make(Gl.GenTextures);

    public Resolution Size { get; }

    public void Bind(TextureSlot slot)
    {
        Gl.ActiveTexture(Gl.Texture0 + (uint)slot);
        Gl.BindTexture(kind, Id);
    }

    public void Filter(uint mode)
    {
        Set(Gl.MinFilter, mode);
        Set(Gl.MagFilter, mode);
    }

    public void Wrap(uint mode)
    {
        Set(Gl.WrapS, mode);
        Set(Gl.WrapT, mode);
    }

    /// <summary>Keeps it smooth when it is shown smaller than it is.</summary>
    public void AddMipmaps()
    {
        Set(Gl.MinFilter, Gl.Trilinear);
        Gl.GenerateMipmap(Gl.Texture2D);
    }

    public void Set(uint parameter, uint value)
    {
        Bind(TextureSlot.Picture);
        Gl.TexParameteri(Gl.Texture2D, parameter, value);
    }

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Id);
}
