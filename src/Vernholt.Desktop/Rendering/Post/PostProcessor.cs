namespace Vernholt.Desktop;

/// <summary>Everything that is done to a whole picture after it has been drawn.</summary>
internal sealed class PostProcessor
{
    /// <summary>A blur thins light out, so a halo needs more than it was given.</summary>
    private const float BloomGain = 3;

    private readonly Blurrer halo;
    private readonly Blurrer defocus;
    private readonly Blurrer frosting;
    private readonly ScreenPass shade;
    private readonly ScreenPass finish;
    private readonly ScreenPass finishWithFocus;
    private readonly ShaderSources shaders;
    private readonly SampleResolver resolver;
    private readonly Dictionary<TextAsset, ScreenPass> imageEffects = [];

    /// <summary>The picture, as it is read while it is drawn over: one copy serves every pass.</summary>
    private GpuTarget? copy;

    public PostProcessor(ShaderSources shaders, SampleResolver resolver)
    {
        (this.shaders, this.resolver) = (shaders, resolver);
        var shrink = new ScreenPass(shaders, shaders["shrink"]);
        var spread = new ScreenPass(shaders, shaders["spread"]);
        halo = new Blurrer(new ScreenPass(shaders, shaders["shrink"], "GLOW"), spread, height: 135, rounds: 1);
        defocus = new Blurrer(shrink, spread, height: 360, rounds: 1);
        frosting = new Blurrer(shrink, spread, height: 180, rounds: 2);
        shade = new ScreenPass(shaders, shaders["finish"], "SHADE");
        finish = new ScreenPass(shaders, shaders["finish"], "BLOOM");
        finishWithFocus = new ScreenPass(shaders, shaders["finish"], "BLOOM", "FOCUS");
    }

    /// <summary>Lays the vignette over the bound surface: all that can be done without reading the picture.</summary>
    public void Shade(in PostMix mix)
    {
        if (mix.Vignette > 0)
        {
            GlState.BlendOver();
            shade.Begin().Set("strengths", new Vector4(mix.Vignette));
            shade.Draw();
        }
    }

    /// <summary>
    /// Shows a camera's picture, whose alpha is its glow, with depth of field, bloom and the vignette.
    /// </summary>
    public void Finish(GpuTarget drawn, Surface window, Camera camera, in PostMix mix)
    {
        var focused = mix.Blur > 0;
        var picture = drawn;
        if (drawn.Colors is null)
        {
            picture = CopyOf(window, withDepths: focused);
            resolver.Resolve(drawn, picture.Surface);
            if (focused)
            {
                drawn.Surface.CopyTo(picture.Surface, Gl.DepthBit);
            }
        }

        halo.Blur(picture.Colors!).Bind(TextureSlot.Glow);
        if (focused)
        {
            defocus.Blur(picture.Colors!).Bind(TextureSlot.Blurred);
            picture.Depths!.Bind(TextureSlot.Depths);
        }

        window.Bind();
        picture.Colors!.Bind(TextureSlot.Picture);
        var pass = focused ? finishWithFocus : finish;
        var program = pass.Begin();
        var bloom = QualityLevel.Current.Bloom ? mix.Bloom * BloomGain : 0;
        var sharpness = 1 / MathF.Max(mix.FocusRange, 0.01f);
        program.Set("strengths", new Vector4(mix.Vignette, bloom, mix.Blur, 0));
        program.Set("focus", new Vector4(mix.FocusDistance, sharpness, camera.Near, camera.Far));
        pass.Draw();
    }

    /// <summary>
    /// Readies the driver for what <see cref="Finish"/> does, or for the vignette alone if nothing is drawn off screen.
    /// What it draws on the window is drawn over by the next frame.
    /// </summary>
    public void WarmUp(GpuTarget? drawn, Surface window)
    {
        if (drawn is null)
        {
            window.Bind();
            Shade(new PostMix());
            return;
        }

        var picture = CopyOf(window, withDepths: false);
        resolver.Resolve(drawn, picture.Surface);
        halo.Blur(picture.Colors!).Bind(TextureSlot.Glow);
        window.Bind();
        picture.Colors!.Bind(TextureSlot.Picture);
        finish.Begin().Set("strengths", Vector4.Zero);
        finish.Draw();
    }

    /// <summary>
    /// Passes all that is on the window so far through the running effects beside the camera, in order.
    /// </summary>
    public void ApplyImageEffects(Camera camera, Surface window)
    {
        var components = camera.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ImageEffect { IsRunning: true, Shader: not null } effect)
            {
                Apply(effect, window);
            }
        }
    }

    /// <summary>
    /// The copy of the picture, made anew only for another size, or for depths where it has none. Once depth of field
    /// has wanted them, it keeps them.
    /// </summary>
    private GpuTarget CopyOf(Surface window, bool withDepths)
    {
        var hasDepths = copy?.Format is { Depth: not 0 } kept && kept.Size == window.Size;
        return GpuTarget.Keep(ref copy, new TargetFormat(window.Size, withDepths || hasDepths ? Gl.Depth24 : 0));
    }

    private void Apply(ImageEffect effect, Surface window)
    {
        if (!imageEffects.TryGetValue(effect.Shader, out var pass))
        {
            pass = imageEffects[effect.Shader] = new ScreenPass(shaders, effect.Shader);
        }

        var picture = CopyOf(window, withDepths: false);
        window.CopyTo(picture.Surface);
        if (pass.Program.Reads(TextureSlot.Blurred))
        {
            frosting.Blur(picture.Colors!).Bind(TextureSlot.Blurred);
        }

        window.Bind();
        picture.Colors!.Bind(TextureSlot.Picture);
        effect.Prepare();
        var program = pass.Begin();
        foreach (var input in effect.Material.Inputs)
        {
            program.Set(input, effect.Material.GetVector(input));
        }

        pass.Draw();
    }
}
