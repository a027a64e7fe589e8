using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>
/// The sun's shadows. Scenery is drawn into a map of its own, which is kept until the scenery or the area changes. The
/// small things that come and go are drawn over a copy of that map, and only when one of them has changed: those that
/// stand still, and over them those that move, such as the guide. While only what moves changes, a copy of the part of
/// the map that it moves in is put back, which spares a frame the still ones and the copy of the whole map.
/// While the camera travels, the scenery's map slides along and gains only what is new; it is drawn afresh on arrival,
/// and as soon as a piece of scenery that it shows has gone.
/// </summary>
internal sealed unsafe class ShadowMap(SurfacePass surfaces, MeshCache meshes)
{
    private const int FramesToSettle = 20;

    // A thing counts as still once it has stood for this many frames, so that one moving in fits and starts does not
    // take turns between the two maps.
    private const int FramesStandingStill = 30;

    private readonly Layer scenery = new();
    private readonly Layer still = new();
    private readonly Layer moving = new(tracksReach: true);
    private readonly ShadowBackdrop backdrop = new();
    private readonly ShadowCasters props = new();
    private ShadowArea area;
    private int framesStill;

    /// <summary>Whether the scenery's map has been added to, and so may still show something that has gone.</summary>
    private bool isPatched;

    public void Update(Camera camera, View view, Bounds receivers)
    {
        var quality = QualityLevel.Current;
        var texels = quality.ShadowSize;
        var before = area;
        area = area.Following(camera, view.ToSun, receivers, texels);
        framesStill = area == before ? Math.Min(framesStill + 1, FramesToSettle) : 0;
        var format = FormatAt(quality);
        var mayKeep = framesStill < FramesToSettle && scenery.Map?.Format == format;
        var slide = mayKeep ? area.SlideFrom(before, texels) : null;
        if (!Gather(camera.LayerMask, kept: slide is null ? null : before))
        {
            slide = null;
        }

        var sceneryChanged = scenery.TakeChange(HashCode.Combine(area, texels)) || (slide is null && isPatched);
        if (sceneryChanged)
        {
            var map = MapOf(scenery, format);
            isPatched = slide is not null;
            if (slide is null)
            {
                map.Surface.Clear(color: null);
            }
            else if (slide != Vector2.Zero)
            {
                // By way of the other map, which is about to be drawn again anyway.
                map.Surface.CopyTo(still.Map!.Surface, Gl.DepthBit);
                map.Surface.Clear(color: null);
                still.Map.Surface.CopyDepthsTo(map.Surface, -slide.Value);
            }

            Draw(scenery);
        }

        // What stands still is drawn over a copy of the scenery's map, and what moves over that. While only what moves
        // has changed, and within the part of the map that the backdrop holds, putting that back wipes it out instead.
        var stillChanged = still.TakeChange(0) || sceneryChanged;
        if (moving.TakeChange(0) || stillChanged)
        {
            var map = MapOf(still, format);
            var footprint = moving.Reach is { } reach ? PixelRect.Around(reach, format.Size) : (PixelRect?)null;
            if (!stillChanged && backdrop.Covers(footprint))
            {
                backdrop.PutBack(map.Surface);
            }
            else
            {
                scenery.Map!.Surface.CopyTo(map.Surface, Gl.DepthBit);
                Draw(still);

                // While the area slides, the scenery's map is drawn again in every frame and a copy would be no use.
                if (framesStill > 0)
                {
                    backdrop.Take(map, footprint);
                    map.Surface.Bind();
                }
                else
                {
                    backdrop.Free();
                }
            }

            Draw(moving, within: backdrop.Place);
        }

        view.Shadows = new ShadowLookup(still.Map!.Depths!, scenery.Map!.Depths!, area, quality.ShadowTaps);
    }

    /// <summary>
    /// Makes the maps of a quality, and readies the driver to draw into them, before there is anything to draw. What it
    /// returns lets the surfaces' shaders be readied likewise.
    /// </summary>
    public ShadowLookup WarmUp(QualityLevel quality)
    {
        var format = FormatAt(quality);
        MapOf(still, format);
        MapOf(scenery, format).Surface.Clear(color: null);
        Draw(layer: null);
        return new ShadowLookup(still.Map!.Depths!, scenery.Map!.Depths!, area, quality.ShadowTaps);
    }

    private static TargetFormat FormatAt(QualityLevel quality) =>
        new(new Resolution(quality.ShadowSize, quality.ShadowSize), Gl.Depth16, HasColor: false);

    /// <summary>
    /// A layer's map, made anew if it is missing or of another format. The scenery's is read texel by texel, the
    /// others are compared with as they are read.
    /// </summary>
    private GpuTarget MapOf(Layer layer, in TargetFormat format)
    {
        var map = GpuTarget.Keep(ref layer.Map, format);
        if (layer == scenery)
        {
            map.Depths!.Filter(Gl.Nearest);
        }
        else
        {
            map.Depths!.Set(Gl.CompareMode, Gl.CompareToTexture);
        }

        return map;
    }

    /// <summary>What is wide, and has not moved since it was put in its place.</summary>
    private static bool IsScenery(Renderer renderer, Bounds bounds) =>
        MathF.Max(bounds.Size.X, bounds.Size.Z) > 3 && renderer.Transform.PoseVersion <= 3;

    /// <summary>
    /// <paramref name="kept"/> is the area whose scenery is in the map already, if any is. Whether that map may be kept,
    /// or is to be drawn afresh from all the scenery gathered.
    /// </summary>
    private bool Gather(int layerMask, ShadowArea? kept)
    {
        scenery.Clear();
        still.Clear();
        moving.Clear();
        props.Begin();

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
            if (!frustum.Touches(bounds))
            {
                continue;
            }

            var caster = HashCode.Combine(
                RuntimeHelpers.GetHashCode(mesh), localToWorld, Bending.Fingerprint(renderer.Material));
            if (IsScenery(renderer, bounds))
            {
                scenery.Add(caster, renderer, mesh, frustum, area, scenery.Casters.Add(caster, bounds) > 0 ? kept : null);
            }
            else
            {
                var layer = props.Add(caster, bounds) >= FramesStandingStill ? still : moving;
                layer.Add(caster, renderer, mesh, frustum, area, kept: null);
            }
        }

        if (kept is null)
        {
            return false;
        }

        if (scenery.Casters.LostAnyIn(frustum))
        {
            scenery.TakeAll();
            return false;
        }

        return true;
    }

    /// <summary>
    /// Draws a layer's casters on the bound map, or none, only to ready the driver. What falls outside the pixels given
    /// is left out, so that a backdrop put back there is sure to wipe it out again.
    /// </summary>
    private void Draw(Layer? layer, PixelRect? within = null)
    {
        if (within is { } pixels)
        {
            Gl.Enable(Gl.ScissorTest);
            Gl.Scissor(pixels.Left, pixels.Bottom, pixels.Width, pixels.Height);
        }

        Gl.Enable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1, 2);
        if (layer is null)
        {
            surfaces.WarmUpCasters();
        }
        else
        {
            surfaces.DrawCasters(CollectionsMarshal.AsSpan(layer.Items), area.WorldToClip);
        }

        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthClamp);
        Gl.Disable(Gl.ScissorTest);
    }

    /// <summary>Casters that are drawn together, with a fingerprint of how they stand.</summary>
    /// <param name="tracksReach">Whether to find where on the map its casters fall.</param>
    private sealed class Layer(bool tracksReach = false)
    {
        public readonly List<DrawItem> Items = [];

        /// <summary>Where the scenery stood; the others keep no such account.</summary>
        public readonly ShadowCasters Casters = new();

        /// <summary>The scenery's; or the still casters', which the moving ones are drawn on too.</summary>
        public GpuTarget? Map;

        /// <summary>Where its casters may fall, in the map's clip space, if it tracks that and has any.</summary>
        public Bounds? Reach { get; private set; }

        /// <summary>What is in the kept map already, left out of <see cref="Items"/>.</summary>
        private readonly List<DrawItem> inMap = [];

        private int fingerprint;
        private int? drawn;

        public void Clear()
        {
            Items.Clear();
            inMap.Clear();
            Casters.Begin();
            fingerprint = 0;
            Reach = null;
        }

        /// <param name="caster">A number for the shape and pose of the caster.</param>
        /// <param name="renderer">The caster.</param>
        /// <param name="mesh">Its mesh.</param>
        /// <param name="frustum">What the map takes in.</param>
        /// <param name="area">Where the map lies.</param>
        /// <param name="kept">Where the kept map lay, if it is to be kept and shows the caster already.</param>
        public void Add(
            int caster, MeshRenderer renderer, LoadedMesh mesh, in Frustum frustum, ShadowArea area, ShadowArea? kept)
        {
            fingerprint += caster;
            ref readonly var localToWorld = ref renderer.Transform.LocalToWorld;
            var worldToClip = tracksReach ? area.WorldToClip : default;
            foreach (var patch in mesh.Patches)
            {
                var patchBounds = patch.Bounds.Transformed(localToWorld);
                if (frustum.Touches(patchBounds))
                {
                    var isNew = kept is null || area.ShowsMoreOf(patchBounds, kept.Value);
                    (isNew ? Items : inMap).Add(
                        new DrawItem(renderer, mesh.Triangles, patch.FirstIndex, patch.IndexCount, 0, 0));
                    if (tracksReach)
                    {
                        var reach = Bending.Reach(renderer.Material!, patchBounds).Transformed(worldToClip);
                        Reach = Reach?.Including(reach) ?? reach;
                    }
                }
            }
        }

        /// <summary>Draws everything, for a map that cannot be kept.</summary>
        public void TakeAll()
        {
            Items.AddRange(inMap);
            inMap.Clear();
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
