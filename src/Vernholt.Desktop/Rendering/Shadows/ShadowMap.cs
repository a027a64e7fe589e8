using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>
/// The sun's shadows. Scenery is drawn into a map of its own, which is kept until the scenery or the area changes; the
/// small things that come, go and move are drawn over a copy of that map, and only when one of them has changed.
/// </summary>
internal sealed unsafe class ShadowMap(SurfacePass surfaces, MeshCache meshes)
{
    private readonly Layer scenery = new();
    private readonly Layer props = new();
    private ShadowArea area;

    public void Update(Camera camera, View view, Bounds receivers)
    {
        var quality = QualityLevel.Current;
        var texels = quality.ShadowSize;
        area = area.Following(camera, view.ToSun, receivers, texels);
        Gather(camera.LayerMask);

        var format = new TargetFormat(new Resolution(texels, texels), Gl.Depth16, HasColor: false);
        var sceneryChanged = scenery.TakeChange(HashCode.Combine(area, texels));
        if (sceneryChanged)
        {
            var map = GpuTarget.Keep(ref scenery.Map, format);
            map.Depths!.Filter(Gl.Nearest);
            map.Surface.Clear(color: null);
            Draw(scenery);
        }

        if (props.TakeChange(0) || sceneryChanged)
        {
            var map = GpuTarget.Keep(ref props.Map, format);
            map.Depths!.Set(Gl.CompareMode, Gl.CompareToTexture);
            scenery.Map!.Surface.CopyTo(map.Surface, Gl.DepthBit);
            Draw(props);
        }

        view.Shadows = new ShadowLookup(props.Map!.Depths!, scenery.Map!.Depths!, area, quality.ShadowTaps);
    }

    /// <summary>What is wide, and has not moved since it was put in its place.</summary>
    private static bool IsScenery(Renderer renderer, Bounds bounds) =>
        MathF.Max(bounds.Size.X, bounds.Size.Z) > 3 && renderer.Transform.PoseVersion <= 3;

    private void Gather(int layerMask)
    {
        scenery.Clear();
        props.Clear();

        // Whatever stands between the sun and the area casts into it, however far off.
        var sunward = area with { Box = area.Box.Including(area.Box.Min - (Axis.Forward * 200)) };
        var frustum = new Frustum(sunward.WorldToClip);
        foreach (var renderer in Scenes.Running<MeshRenderer>())
        {
            if (renderer is not { CastShadows: true, Mesh: not null } || !DrawList.IsOnLayers(renderer, layerMask)
                || renderer.Material is not { Blending: Blending.Opaque, Shading: not Shading.Water })
            {
                continue;
            }

            var mesh = meshes.Find(renderer.Mesh);
            ref readonly var localToWorld = ref renderer.Transform.LocalToWorld;
            var bounds = mesh.Bounds.Transformed(localToWorld);
            if (frustum.Touches(bounds))
            {
                (IsScenery(renderer, bounds) ? scenery : props).Add(renderer, mesh, frustum);
            }
        }
    }

    private void Draw(Layer layer)
    {
        Gl.Enable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1, 2);
        surfaces.DrawCasters(CollectionsMarshal.AsSpan(layer.Items), area.WorldToClip);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthClamp);
    }

    /// <summary>Casters that share a map, with a fingerprint of how they stand.</summary>
    private sealed class Layer
    {
        public readonly List<DrawItem> Items = [];
        public GpuTarget? Map;

        private int fingerprint;
        private int? drawn;

        public void Clear()
        {
            Items.Clear();
            fingerprint = 0;
        }

        public void Add(MeshRenderer renderer, LoadedMesh mesh, in Frustum frustum)
        {
            ref readonly var localToWorld = ref renderer.Transform.LocalToWorld;
            fingerprint += HashCode.Combine(
                RuntimeHelpers.GetHashCode(mesh), localToWorld, Bending.Fingerprint(renderer.Material));
            foreach (var patch in mesh.Patches)
            {
                if (frustum.Touches(patch.Bounds.Transformed(localToWorld)))
                {
                    Items.Add(new DrawItem(renderer, mesh.Triangles, patch.FirstIndex, patch.IndexCount, 0, 0));
                }
            }
        }

        /// <summary>Whether the map has to be drawn again, which the caller then does.</summary>
        public bool TakeChange(int circumstances)
        {
            var before = drawn;
            drawn = HashCode.Combine(fingerprint, circumstances);
            return drawn != before;
        }
    }
}
