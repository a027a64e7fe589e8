using System.Runtime.CompilerServices;

namespace Vernholt.Desktop;

/// <summary>A mesh on the GPU.</summary>
internal sealed record LoadedMesh(GpuMesh Triangles, Bounds Bounds, MeshPatch[] Patches) : IDisposable
{
    public void Dispose() => Triangles.Dispose();
}

/// <summary>The GPU's copies of the game's meshes, and the meshes that worker threads are getting ready.</summary>
internal sealed class MeshCache
{
    private readonly GpuCache<Mesh, LoadedMesh> loaded = new();
    private readonly ConditionalWeakTable<Mesh, Task<PackedMesh>> building = [];

    public void Expect(Mesh mesh)
    {
        if (!loaded.TryGet(mesh, out _))
        {
            building.GetValue(mesh, static mesh => Task.Run(() => new PackedMesh(mesh.TakeData())));
        }
    }

    /// <summary>Waits for a mesh that is not ready: a late frame is better than one with a hole in it.</summary>
    public LoadedMesh Find(Mesh mesh)
    {
        if (loaded.TryGet(mesh, out var found))
        {
            return found;
        }

        var packed = building.Remove(mesh, out var work) ? work.GetAwaiter().GetResult() : new PackedMesh(mesh.TakeData());
        var triangles = new GpuMesh();
        triangles.Fill(packed.Vertices, packed.Indices, Gl.StaticDraw);
        return loaded.Add(mesh, new LoadedMesh(triangles, mesh.Bounds, packed.Patches));
    }

    public void Sweep() => loaded.Sweep();
}
