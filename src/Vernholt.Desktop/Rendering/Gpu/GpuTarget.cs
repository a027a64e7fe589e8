namespace Vernholt.Desktop;

/// <summary>
/// An off-screen surface. With one sample a pixel, what is drawn on it can be read as textures; with more, its colours
/// can be read sample by sample.
/// </summary>
internal sealed unsafe class GpuTarget : IDisposable
{
    private readonly List<uint> sampleBuffers = [];

    public GpuTarget(TargetFormat format)
    {
        Format = format;
        Surface = new Surface(Gl.Make(Gl.GenFramebuffers), format.Size);
        Surface.Bind();
        if (format.HasColor)
        {
            Colors = Attach(Gl.ColorAttachment, Gl.Rgba8);
        }
        else
        {
            Gl.DrawBuffer(0);
            Gl.ReadBuffer(0);
        }

        if (format.Depth != 0)
        {
            Depths = Attach(Gl.DepthAttachment, format.Depth);
        }
    }

    public TargetFormat Format { get; }

    public Surface Surface { get; }

    public GpuTexture? Colors { get; }

    public GpuTexture? Depths { get; }

    /// <summary>The colours of a multisampled target.</summary>
    public GpuTexture? ColorSamples { get; private set; }

    /// <summary>The target kept in a field, made anew if it is missing or of another format.</summary>
    public static GpuTarget Keep(ref GpuTarget? kept, TargetFormat format)
    {
        if (kept?.Format != format)
        {
            kept?.Dispose();
            kept = new GpuTarget(format);
        }

        return kept;
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, Surface.Framebuffer);
        sampleBuffers.ForEach(static buffer => Gl.Free(Gl.DeleteRenderbuffers, buffer));
        Colors?.Dispose();
        Depths?.Dispose();
        ColorSamples?.Dispose();
    }

    private GpuTexture? Attach(uint attachment, uint storage)
    {
        if (Format.Samples == 1)
        {
            var texture = new GpuTexture(Format.Size, storage);
            Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2D, texture.Id, 0);
            return texture;
        }

        if (attachment == Gl.ColorAttachment)
        {
            ColorSamples = new GpuTexture(Format.Size, Format.Samples);
            Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2DMultisample, ColorSamples.Id, 0);
            return null;
        }

        sampleBuffers.Add(Gl.Make(Gl.GenRenderbuffers));
        Gl.BindRenderbuffer(Gl.Renderbuffer, sampleBuffers[^1]);
        Gl.RenderbufferStorageMultisample(
            Gl.Renderbuffer, Format.Samples, storage, Format.Size.Width, Format.Size.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, sampleBuffers[^1]);
        return null;
    }
}

/// <summary>What a <see cref="GpuTarget"/> holds. A <paramref name="Depth"/> of 0 is none.</summary>
internal readonly record struct TargetFormat(Resolution Size, uint Depth = 0, int Samples = 1, bool HasColor = true);
