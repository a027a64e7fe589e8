namespace Vernholt.Desktop;

/// <summary>
/// Copies the colours of a multisampled target to a surface of one sample, averaging them. A software driver takes far
/// longer to ready its own way of doing this than a small shader, and the first frame at the higher qualities waits
/// for it.
/// </summary>
internal sealed class SampleResolver(ShaderSources shaders)
{
    private readonly ScreenPass pass = new(shaders, shaders["resolve"]);

    /// <summary>Copies as much as fits on the other surface, pixel for pixel, and leaves that one bound.</summary>
    public void Resolve(GpuTarget samples, Surface into)
    {
        GlState.Reset();
        into.Bind();
        samples.ColorSamples!.Bind(TextureSlot.Samples);
        pass.Begin().Set("count", new Vector4(samples.Format.Samples));
        pass.Draw();
    }
}
