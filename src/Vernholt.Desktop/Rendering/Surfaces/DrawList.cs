using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>One thing to draw: a patch of a mesh, or a renderer that makes its own triangles.</summary>
internal readonly record struct DrawItem(
    Renderer Renderer, GpuMesh? Mesh, int FirstIndex, int IndexCount, float Rank, int Serial) : IComparable<DrawItem>
{
    // Ties are broken the same way in every frame, or blended things at one distance would flicker.
    public int CompareTo(DrawItem other) => Rank == other.Rank ? Serial - other.Serial : Rank.CompareTo(other.Rank);
}

/// <summary>What a view sees, in the order to draw it.</summary>
internal sealed class DrawList
{
    /// <summary>How far wind and bending may carry a surface out of its bounds.</summary>
    private static readonly Vector3 Slack = new(0.3f);

    private readonly List<DrawItem> opaque = [];
    private readonly List<DrawItem> blended = [];

    /// <summary>Nearest first, so that hidden pixels are turned away before they are shaded.</summary>
    public ReadOnlySpan<DrawItem> Opaque => CollectionsMarshal.AsSpan(opaque);

    /// <summary>Farthest first.</summary>
    public ReadOnlySpan<DrawItem> Blended => CollectionsMarshal.AsSpan(blended);

    /// <summary>Whether any mesh is in sight.</summary>
    public bool HasSolids { get; private set; }

    /// <summary>The box around the meshes in sight.</summary>
    public Bounds SolidBounds { get; private set; }

    public static bool IsOnLayers(Renderer renderer, int layerMask) => (layerMask & (1 << renderer.Owner.Layer)) != 0;

    public void Gather(ReadOnlySpan<Renderer> renderers, int layerMask, View view, MeshCache meshes)
    {
        opaque.Clear();
        blended.Clear();
        HasSolids = false;
        var frustum = new Frustum(view.WorldToClip);
        foreach (var renderer in renderers)
        {
            if (!IsOnLayers(renderer, layerMask))
            {
                continue;
            }

            if (renderer is MeshRenderer { Mesh: { } mesh })
            {
                AddMesh(renderer, meshes.Find(mesh), frustum, view);
            }
            else if (renderer is GeometryRenderer && view.Camera is not null && renderer.Bounds is var bounds
                && frustum.Touches(bounds))
            {
                blended.Add(new DrawItem(renderer, null, 0, 0, -view.DepthOf(bounds.Center), blended.Count));
            }
        }

        opaque.Sort();
        blended.Sort();
    }

    private static Bounds Loosened(Bounds bounds) => new(bounds.Min - Slack, bounds.Max + Slack);

    private void AddMesh(Renderer renderer, LoadedMesh mesh, in Frustum frustum, View view)
    {
        ref readonly var localToWorld = ref renderer.Transform.LocalToWorld;
        var whole = mesh.Bounds.Transformed(localToWorld);
        if (!frustum.Touches(Loosened(whole)))
        {
            return;
        }

        var material = renderer.Material;
        var (items, sign) = material.Blending == Blending.Opaque ? (opaque, 1) : (blended, -1);
        foreach (var patch in mesh.Patches)
        {
            var bounds = mesh.Patches.Length == 1 ? whole : patch.Bounds.Transformed(localToWorld);
            if (mesh.Patches.Length == 1 || frustum.Touches(Loosened(bounds)))
            {
                // Water is wide and lies under whatever else is blended, wherever its middle may be.
                var rank =
                    sign < 0 && material.Shading == Shading.Water ? float.MinValue : sign * view.DepthOf(bounds.Center);
                items.Add(
                    new DrawItem(renderer, mesh.Triangles, patch.FirstIndex, patch.IndexCount, rank, items.Count));
                SolidBounds = HasSolids ? SolidBounds.Including(bounds) : bounds;
                HasSolids = true;
            }
        }
    }
}
