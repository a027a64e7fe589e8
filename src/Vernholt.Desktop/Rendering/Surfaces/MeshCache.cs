namespace Vernholt.Desktop;

/// <summary>A mesh on the GPU.</summary>
internal sealed record LoadedMesh(GpuMesh Triangles, Bounds Bounds, MeshPatch[] Patches) : IDisposable
{
    public void Dispose() => Triangles.Dispose();
}

/// <summary>The GPU's copies of the game's meshes.</summary>
internal sealed class MeshCache
{
    private readonly GpuCache<Mesh, LoadedMesh> loaded = new();
    private readonly HashSet<Mesh> missing = [];

    public LoadedMesh Find(Mesh mesh) => loaded.TryGet(mesh, out var found) ? found : Load(mesh, new PackedMesh(mesh.Data));

    /// <summary>Builds the meshes that these renderers lack side by side, on every core.</summary>
    public void BuildAll(ReadOnlySpan<Renderer> renderers, int layerMask)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is MeshRenderer { Mesh: { } mesh } && DrawList.IsOnLayers(renderer, layerMask)
                && !loaded.TryGet(mesh, out _))
            {
                missing.Add(mesh);
            }
        }

        if (missing.Count > 1)
        {
            foreach (var (mesh, packed) in missing.AsParallel().Select(mesh => (mesh, new PackedMesh(mesh.Data))))
            {
                Load(mesh, packed);
            }
        }

        missing.Clear();
    }

    public void Sweep() => loaded.Sweep();

    private LoadedMesh Load(Mesh mesh, PackedMesh packed)
    {
        var triangles = new GpuMesh();
        triangles.Fill(packed.Vertices, packed.Indices, Gl.StaticDraw);
        return loaded.Add(mesh, new LoadedMesh(triangles, mesh.Data.Bounds, packed.Patches));
    }
}
