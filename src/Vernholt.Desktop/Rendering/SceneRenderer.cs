namespace Vernholt.Desktop;

/// <summary>Draws the renderers that a camera sees, or a few of them as a preview inside the interface.</summary>
internal sealed unsafe class SceneRenderer
{
    private const int PreviewSamples = 4;

    private readonly MeshCache meshes;
    private readonly DrawList list = new();
    private readonly View view = new();
    private readonly SurfacePass surfaces;
    private readonly ShadowMap shadows;
    private readonly ScreenPass paste;
    private readonly SampleResolver resolver;
    private GpuTarget? previewSamples;
    private GpuTarget? previewPixels;
    private Surface window;
    private string? warmScene;

    public SceneRenderer(MeshCache meshes, ShaderSources shaders, SampleResolver resolver)
    {
        (this.meshes, this.resolver) = (meshes, resolver);
        paste = new ScreenPass(shaders, shaders["paste"]);
        surfaces = new SurfacePass(Textures, shaders);
        shadows = new ShadowMap(surfaces, meshes);
    }

    public TextureCache Textures { get; } = new();

    public void BeginFrame(Surface screen)
    {
        window = screen;
        meshes.BeginFrame();
        Textures.Sweep();
    }

    /// <summary>
    /// Readies the driver to draw on a surface like this one at a quality, before there is anything to draw: the
    /// shadows, then each likely kind of surface, a step each.
    /// </summary>
    public IEnumerable<int> WarmingUp(Surface surface, QualityLevel quality)
    {
        view.Shadows = shadows.WarmUp(quality);
        foreach (var features in SurfaceShaders.Likely)
        {
            yield return 0;
            surface.Bind();
            surfaces.WarmUp(view, features);
        }
    }

    /// <summary>Finds what the camera sees and brings the shadows up to date, which may bind another surface.</summary>
    public void Prepare(Camera camera, in PostMix mix, bool alphaIsGlow)
    {
        view.LookThrough(camera, mix, alphaIsGlow);
        var renderers = Scenes.Running<Renderer>();
        list.Gather(renderers, camera.LayerMask, view, meshes);
        if (camera.IsMain && view.CastsShadows && list.HasSolids)
        {
            shadows.Update(camera, view, list.SolidBounds);
        }
    }

    /// <summary>Draws what was prepared on the bound surface.</summary>
    public void Draw()
    {
        surfaces.Draw(list, view);

        // A change of scene is a pause anyway. The first scene is spared, to keep the start quick.
        if (view.Shadows is not null && Scenes.ActiveName != (warmScene ??= Scenes.ActiveName))
        {
            warmScene = Scenes.ActiveName;
            Array.ForEach(SurfaceShaders.Likely, features => surfaces.WarmUp(view, features));
        }
    }

    /// <summary>
    /// Draws renderers over the window with a light and depths of their own, inside any scissor that is set.
    /// </summary>
    /// <param name="renderers">What to draw.</param>
    /// <param name="worldToClip">For the whole window.</param>
    /// <param name="opacity">Of all of them together.</param>
    public void DrawPreview(ReadOnlySpan<Renderer> renderers, in Matrix4x4 worldToClip, float opacity)
    {
        view.LookAtPreview(worldToClip);
        list.Gather(renderers, Picking.AllLayers, view, meshes);
        var area = ScreenArea(list.SolidBounds, worldToClip, window.Size);
        if (!list.HasSolids || area.Width < 1 || area.Height < 1)
        {
            return;
        }

        GlState.Reset();
        var scissored = Gl.IsEnabled(Gl.ScissorTest) != 0;
        Gl.Disable(Gl.ScissorTest);
        var picture = DrawOffScreen(area, window.Size);

        Gl.Switch(Gl.ScissorTest, scissored);
        window.Bind();
        Gl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        picture.Bind(TextureSlot.Picture);
        GlState.BlendOver();
        paste.Begin().Set("cornerAndOpacity", new Vector4(area.Min, opacity, 0));
        paste.Draw();
        window.Bind();
    }

    /// <summary>The whole pixels that a box covers under an orthographic view.</summary>
    private static Rect ScreenArea(Bounds bounds, in Matrix4x4 worldToClip, Resolution screen)
    {
        var clip = bounds.Transformed(worldToClip);
        var size = screen.ToVector();
        return Rect.Between(PixelAt(clip.Min, margin: -2), PixelAt(clip.Max, margin: 3));

        Vector2 PixelAt(Vector3 point, float margin) => Vector2.Truncate(
            Vector2.Clamp(((point.AsVector2() + Vector2.One) / 2 * size) + new Vector2(margin), default, size));
    }

    private GpuTexture DrawOffScreen(Rect area, Resolution screen)
    {
        var had = previewPixels?.Format.Size ?? default;
        var room = new Resolution(Grown(had.Width, area.Width), Grown(had.Height, area.Height));
        var samples = GpuTarget.Keep(ref previewSamples, new TargetFormat(room, Gl.Depth24, PreviewSamples));
        var pixels = GpuTarget.Keep(ref previewPixels, new TargetFormat(room));

        samples.Surface.Clear(Vector4.Zero);
        Gl.Viewport(-(int)area.X, -(int)area.Y, screen.Width, screen.Height);
        surfaces.Draw(list, view);
        resolver.Resolve(samples, pixels.Surface with { Size = new Resolution((int)area.Width, (int)area.Height) });
        return pixels.Colors!;

        static int Grown(int had, float needed) => Math.Max(had, (int)MathF.Ceiling(needed / 64) * 64);
    }
}
