namespace Vernholt.Desktop;

/// <summary>Draws a frame: each running camera in its turn, with its effects and its share of the interface.</summary>
internal sealed unsafe class FrameRenderer
{
    private const int TargetSamples = 4;

    private readonly SampleResolver resolver;
    private readonly SceneRenderer scene;
    private readonly PostProcessor post;
    private readonly ShaderSources shaders;
    private readonly List<Camera> cameras = [];
    private GpuTarget? screenSamples;
    private GpuTarget? targetSamples;
    private IEnumerator<int>? warming;

    public FrameRenderer(MeshCache meshes, ShaderSources shaders)
    {
        this.shaders = shaders;
        resolver = new SampleResolver(shaders);
        scene = new SceneRenderer(meshes, shaders, resolver);
        post = new PostProcessor(shaders, resolver);
    }

    private InterfacePainter Painter => field ??= new InterfacePainter(scene, shaders);

    public void Draw(Surface window)
    {
        GlState.Reset();
        scene.BeginFrame(window);
        GatherCameras();

        var blank = true;
        foreach (var camera in cameras)
        {
            if (camera.Target is { } target)
            {
                DrawInto(target, camera);
                continue;
            }

            if (blank && camera.Clear == CameraClear.Nothing)
            {
                window.Clear(Color.Black.ToVector());
            }

            blank = false;
            DrawOnScreen(camera, window);
        }

        if (blank)
        {
            window.Clear(Color.Black.ToVector());
        }
    }

    /// <summary>
    /// Makes the targets of the present quality and readies the driver's shaders, which a software driver otherwise does
    /// during the first frame, for as long as <paramref name="mayGoOn"/> says. What is left is done when first needed.
    /// Nothing of it is seen. A later call goes on where the last stopped.
    /// </summary>
    public void WarmUp(Surface window, QualityLevel quality, Func<bool> mayGoOn)
    {
        var steps = warming ??= WarmingUp(window, quality).GetEnumerator();
        while (mayGoOn() && steps.MoveNext())
        {
            GlState.Reset();
        }

        GlState.Reset();
    }

    public Picture RenderOnce(Camera camera)
    {
        GlState.Reset();
        var target = camera.Target ?? new RenderTarget { Size = camera.PixelSize };
        return DrawInto(target, camera).Read(opaque: false);
    }

    /// <summary>The steps of <see cref="WarmUp"/>, what the first frame surely needs first.</summary>
    private IEnumerable<int> WarmingUp(Surface window, QualityLevel quality)
    {
        var target = quality is { Samples: 1, Bloom: false }
            ? null
            : GpuTarget.Keep(ref screenSamples, new TargetFormat(window.Size, Gl.Depth24, quality.Samples));
        var surface = target?.Surface ?? window;
        surface.Clear(Vector4.Zero);
        post.WarmUp(target, window);
        yield return 0;
        foreach (var step in scene.WarmingUp(surface, quality))
        {
            yield return step;
        }
    }

    // By order, and cameras of one order as they began to run. Those that draw into targets go first.
    private void GatherCameras()
    {
        cameras.Clear();
        foreach (var camera in Scenes.Running<Camera>())
        {
            var place = cameras.Count;
            while (place > 0 && Turn(cameras[place - 1]).CompareTo(Turn(camera)) > 0)
            {
                place--;
            }

            cameras.Insert(place, camera);
        }

        static (bool, int) Turn(Camera camera) => (camera.Target is null, camera.Order);
    }

    private Surface DrawInto(RenderTarget target, Camera camera)
    {
        var samples = SamplesFor(target.Size);
        var background = camera.Clear == CameraClear.Color ? camera.Background : Color.Clear;
        scene.Prepare(camera, new PostMix(), alphaIsGlow: false);

        // Only the corner drawn in, which may be a part of the screen's target.
        Gl.Switch(Gl.ScissorTest, true);
        Gl.Scissor(0, 0, target.Size.Width, target.Size.Height);
        (samples.Surface with { Size = target.Size }).Clear(background.Scaled(background.A).ToVector());
        Gl.Switch(Gl.ScissorTest, false);
        DrawWorld(camera, keepAlpha: false);

        var surface = scene.Textures.SurfaceOf(target);
        resolver.Resolve(samples, surface);
        return surface;
    }

    /// <summary>
    /// Where a camera draws the picture for a target: in a corner of the screen's target when that has the samples and
    /// the room, since the picture is taken out before the screen is drawn again, or else in a target of its own.
    /// </summary>
    private GpuTarget SamplesFor(Resolution size)
    {
        if (screenSamples is { Format: { Samples: TargetSamples } format } screen
            && size.Width <= format.Size.Width && size.Height <= format.Size.Height)
        {
            targetSamples?.Dispose();
            targetSamples = null;
            return screen;
        }

        return GpuTarget.Keep(ref targetSamples, new TargetFormat(size, Gl.Depth24, TargetSamples));
    }

    private void DrawOnScreen(Camera camera, Surface window)
    {
        if (camera.Orthographic && !camera.IsMain || camera.LayerMask == 0)
        {
            // An interface camera: what it shows of the scene, widgets draw as previews.
            window.Bind();
            if (camera.Clear == CameraClear.Color)
            {
                window.Clear(camera.Background.ToVector());
            }
        }
        else if (camera.Clear == CameraClear.Nothing)
        {
            scene.Prepare(camera, new PostMix(), alphaIsGlow: false);
            window.Clear(color: null);
            DrawWorld(camera, keepAlpha: true);
        }
        else
        {
            DrawWithEffects(camera, window);
        }

        Painter.DrawOverlay(camera);
        GlState.Reset();
        post.ApplyImageEffects(camera, window);
    }

    private void DrawWithEffects(Camera camera, Surface window)
    {
        var quality = QualityLevel.Current;
        var mix = PostMix.For(camera);
        var direct = quality is { Samples: 1, Bloom: false } && mix.Blur == 0;
        var target = direct
            ? null
            : GpuTarget.Keep(ref screenSamples, new TargetFormat(window.Size, Gl.Depth24, quality.Samples));

        scene.Prepare(camera, mix, alphaIsGlow: true);
        (target?.Surface ?? window).Clear(camera.Background.WithAlpha(0).ToVector());
        DrawWorld(camera, keepAlpha: true);
        if (target is null)
        {
            post.Shade(mix);
        }
        else
        {
            post.Finish(target, window, camera, mix);
        }
    }

    private void DrawWorld(Camera camera, bool keepAlpha)
    {
        scene.Draw();
        Gl.ColorMask(1, 1, 1, (byte)(keepAlpha ? 0 : 1));
        Painter.DrawInWorld(camera);
        GlState.Reset();
    }
}
