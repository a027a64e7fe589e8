namespace Vernholt.Desktop;

/// <summary>Turns draw items into OpenGL calls.</summary>
internal sealed unsafe class SurfacePass(TextureCache textures, ShaderSources sources)
{
    /// <summary>
    /// A software renderer shades pixels only once it is flushed, and until then its threads wait. Handing it the
    /// frame in parts lets them shade one part while this thread sends the next.
    /// </summary>
    private const int IndicesBetweenFlushes = 40_000;

    private readonly SurfaceShaders shaders = new(sources);
    private readonly GpuTexture noise = NoiseTexture.Make();
    private readonly GeometryBuffer geometry = new();
    private readonly GpuMesh streamed = new();
    private readonly GpuMesh plainNothing = new();
    private GpuVertex[] packed = new GpuVertex[GeometryBuffer.UsualVertices];
    private int indicesSinceFlush;

    public void Draw(DrawList list, View view)
    {
        noise.Bind(TextureSlot.Noise);
        view.Shadows?.Bind();
        Gl.Enable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.Disable(Gl.Blend);
        DrawItems(list.Opaque, view);

        Gl.Enable(Gl.Blend);
        Gl.DepthMask(0);
        DrawItems(list.Blended, view);
        GlState.Reset();
    }

    /// <summary>
    /// Draws a triangle without area in a kind of surface, on the bound target. A driver finishes compiling a shader
    /// only when it is first drawn with, and in the middle of play that would be a stutter.
    /// </summary>
    public void WarmUp(View view, SurfaceFeatures features)
    {
        noise.Bind(TextureSlot.Noise);
        view.Shadows?.Bind();
        Gl.Enable(Gl.DepthTest);
        Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSecondAlpha, Gl.One, Gl.OneMinusSecondAlpha);
        var blended = (features & SurfaceFeatures.Blended) != 0;
        Gl.Switch(Gl.Blend, blended);
        Gl.DepthMask((byte)(blended ? 0 : 1));
        shaders.Find(features, view.Shadows?.Taps ?? 0).Program.Use();
        DrawNothing();
        GlState.Reset();
    }

    /// <summary>The same for the shadow casters, in the state that drawing them sets.</summary>
    public void WarmUpCasters()
    {
        foreach (var features in SurfaceShaders.Casters)
        {
            shaders.Find(features, shadowTaps: 0).Program.Use();
            DrawNothing();
        }
    }

    /// <summary>Draws only depths, as the sun sees them.</summary>
    public void DrawCasters(ReadOnlySpan<DrawItem> items, in Matrix4x4 worldToClip)
    {
        Renderer? last = null;
        foreach (var item in items)
        {
            if (item.Renderer != last)
            {
                last = item.Renderer;
                var features = SurfaceFeatures.Caster | (SurfaceShaders.FeaturesOf(last) & SurfaceFeatures.Bend);
                var program = shaders.Find(features, shadowTaps: 0).Program;
                program.Use();
                program.Set("worldToClip", worldToClip.ToGlDepth());
                Place(last, program);
            }

            item.Mesh!.Draw(item.FirstIndex, item.IndexCount);
        }
    }

    private static void Place(Renderer renderer, ShaderProgram program)
    {
        ref readonly var pose = ref renderer.Transform.LocalToWorld;
        var (x, y, z) = (pose.X.AsVector3(), pose.Y.AsVector3(), pose.Z.AsVector3());
        var size = x.LengthSquared() + y.LengthSquared() + 1e-20f;
        var mirrored = Vector3.Dot(Vector3.Cross(x, y), z) < 0;

        // Normals go by the cofactors, which stay true when the object is squashed.
        var normals = Matrix4x4.Create(
            Vector3.Cross(y, z).AsVector4(), Vector3.Cross(z, x).AsVector4(), Vector3.Cross(x, y).AsVector4(), default);
        program.Set("localToWorld", pose);
        program.Set("normalToWorld", normals * ((mirrored ? -1 : 1) / size));
        Gl.FrontFace(mirrored ? Gl.CounterClockwise : Gl.Clockwise);
        Bending.Apply(renderer.Material, program);
    }

    private void DrawItems(ReadOnlySpan<DrawItem> items, View view)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item.Mesh is null)
            {
                ((GeometryRenderer)item.Renderer).Fill(geometry, view.Camera!);
                var runGoesOn = i + 1 < items.Length && items[i + 1].Mesh is null
                    && items[i + 1].Renderer.Material == item.Renderer.Material;
                if (!runGoesOn)
                {
                    DrawGeometry(item.Renderer, view);
                }

                continue;
            }

            if (i == 0 || items[i - 1].Renderer != item.Renderer)
            {
                Place(item.Renderer, Dress(item.Renderer, view));
            }

            item.Mesh.Draw(item.FirstIndex, item.IndexCount);
            if ((indicesSinceFlush += item.IndexCount) > IndicesBetweenFlushes)
            {
                indicesSinceFlush = 0;
                Gl.Flush();
            }
        }
    }

    /// <summary>Makes the renderer's material the one in use.</summary>
    private ShaderProgram Dress(Renderer renderer, View view)
    {
        var variant = shaders.Find(SurfaceShaders.FeaturesOf(renderer), view.Shadows?.Taps ?? 0);
        var program = variant.Program;
        program.Use();
        if (variant.ViewVersion != view.Version)
        {
            variant.ViewVersion = view.Version;
            view.Apply(program);
        }

        var material = renderer.Material;
        program.Set("tint", material.Color.ToVector());
        program.Set("emissionAndGloss", material.Emission.ToVector() with { W = material.Gloss });
        if (material.Texture is { } texture)
        {
            textures.Find(texture).Bind(TextureSlot.Picture);
        }

        if (material.Blending != Blending.Opaque || renderer is GeometryRenderer)
        {
            var behind = material.Blending == Blending.Additive ? Gl.One : Gl.OneMinusSecondAlpha;
            Gl.BlendFuncSeparate(Gl.One, behind, Gl.One, behind);
        }

        return program;
    }

    /// <summary>A triangle without area, with each kind of corner: the driver compiles a way to read each.</summary>
    private void DrawNothing()
    {
        streamed.Fill([default(GpuVertex)], [0, 0, 0], Gl.StreamDraw);
        streamed.Draw(0, 3);
        plainNothing.Fill([default(GpuPlainVertex), default(GpuPlainVertex)], [0, 0, 0], Gl.StreamDraw);
        plainNothing.Draw(0, 3);
    }

    private void DrawGeometry(Renderer renderer, View view)
    {
        var vertices = geometry.Vertices;
        if (vertices.IsEmpty)
        {
            return;
        }

        if (packed.Length < vertices.Length)
        {
            packed = new GpuVertex[vertices.Length * 2];
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            packed[i] = new GpuVertex(vertices[i]);
        }

        Dress(renderer, view).Set("localToWorld", Matrix4x4.Identity);
        streamed.Fill(packed.AsSpan(0, vertices.Length), geometry.Indices, Gl.StreamDraw);
        Gl.Disable(Gl.CullFace);
        streamed.Draw(0, geometry.Indices.Length);
        Gl.Enable(Gl.CullFace);
        geometry.Clear();
    }
}
