namespace Vernholt.Desktop;

/// <summary>
/// Copies the colours of a multisampled target to a surface of one sample, averaging them. A software driver takes far
/// longer to ready its own way of doing this than a small shader, and the first frame at the higher qualities waits
/// for it.
/// </summary>
internal sealed class SampleResolver(ShaderSources shaders)
{
    // One program for each number of samples: knowing it, the shader is as quick as the driver's copy.
    private readonly Dictionary<int, ScreenPass> passes = [];

    /// <summary>Copies as much as fits on the other surface, pixel for pixel, and leaves that one bound.</summary>
    public void Resolve(GpuTarget samples, Surface into)
    {
        var count = samples.Format.Samples;
        if (!passes.TryGetValue(count, out var pass))
        {
            pass = passes[count] = new ScreenPass(shaders, shaders["resolve"], $"SAMPLES {count}");
        }

        GlState.Reset();
        into.Bind();
        samples.ColorSamples!.Bind(TextureSlot.Samples);
        pass.Begin();
        pass.Draw();
    }
}
