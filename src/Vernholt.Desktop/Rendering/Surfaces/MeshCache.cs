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
    private readonly ConditionalWeakTable<Mesh, Lazy<PackedMesh>> building = [];

    // What the first picture needs is built on all cores but one, eight at most, since nothing is drawn that it could
    // hold up; more gain nothing. After that, building ahead takes half of them.
    private readonly TaskFactory starting = Workers(Math.Min(Environment.ProcessorCount - 1, 8));
    private readonly TaskFactory drawing = Workers(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));

    // Until the first frame, the meshes asked for and not yet on the GPU.
    private readonly List<Mesh> firstNeeded = [];
    private bool hasDrawn;

    public void Expect(Mesh mesh)
    {
        if (!loaded.TryGet(mesh, out _) && !building.TryGetValue(mesh, out _))
        {
            StartBuilding(mesh);
        }
    }

    /// <summary>Builds a mesh that is not ready: a late frame is better than one with a hole in it.</summary>
    public LoadedMesh Find(Mesh mesh)
    {
        if (loaded.TryGet(mesh, out var found))
        {
            return found;
        }

        using var packed = building.Remove(mesh, out var work) ? work.Value : Pack(mesh);
        var triangles = new GpuMesh();
        packed.FillInto(triangles, Gl.StaticDraw);
        return loaded.Add(mesh, new LoadedMesh(triangles, mesh.Bounds, packed.Patches));
    }

    public void Forget(Mesh mesh)
    {
        if (building.Remove(mesh, out var work) && work.IsValueCreated)
        {
            work.Value.Dispose();
        }

        loaded.Remove(mesh);
    }

    /// <summary>
    /// Before the first frame, hands the GPU each mesh that the worker threads have finished. Returns whether any are
    /// still being built.
    /// </summary>
    public bool UploadBuilt()
    {
        firstNeeded.RemoveAll(IsUploaded);
        return firstNeeded.Count > 0;
    }

    /// <summary>Frees what is no longer used, at the start of a frame.</summary>
    public void BeginFrame()
    {
        loaded.Sweep();
        firstNeeded.Clear();
        hasDrawn = true;
    }

    private static TaskFactory Workers(int count) => new(new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default, Math.Max(count, 1)).ConcurrentScheduler);

    /// <summary>Whether a mesh is on the GPU or forgotten, after uploading it if it has been built.</summary>
    private bool IsUploaded(Mesh mesh)
    {
        if (!building.TryGetValue(mesh, out var work))
        {
            return true;
        }

        if (!work.IsValueCreated)
        {
            return false;
        }

        Find(mesh);
        return true;
    }

    private static PackedMesh Pack(Mesh mesh) => mesh.Lend(static data => new PackedMesh(data));

    private void StartBuilding(Mesh mesh)
    {
        var work = new Lazy<PackedMesh>(() => Pack(mesh));
        building.Add(mesh, work);
        if (!hasDrawn)
        {
            firstNeeded.Add(mesh);
        }

        _ = (hasDrawn ? drawing : starting).StartNew(() => building.TryGetValue(mesh, out var wanted) ? wanted.Value : null);
    }
}
