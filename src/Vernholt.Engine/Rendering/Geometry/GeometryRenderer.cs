namespace Vernholt.Engine;

/// <summary>
/// A renderer whose triangles are made anew for each camera and frame. Both their sides are drawn, unlit and blended.
/// A vertex's <see cref="Vertex.Uv"/> is its place in a soft spot: solid at zero, gone at a distance of 1.
/// </summary>
public abstract class GeometryRenderer : Renderer
{
    protected GeometryRenderer()
    {
        Material = PerGame<Defaults>.Value.Material;
        CastShadows = false;
    }

    /// <summary>How much of its colour shines by itself, 0 to 1.</summary>
    public float Glow { get; set; }

    /// <summary>Adds its triangles, in world space.</summary>
    public abstract void Fill(GeometryBuffer buffer, Camera camera);

    private sealed class Defaults
    {
        public readonly Material Material = new() { Shading = Shading.Unlit, Blending = Blending.Alpha };
    }
}
