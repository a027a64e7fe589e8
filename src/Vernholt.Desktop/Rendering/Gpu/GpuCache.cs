using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vernholt.Desktop;

/// <summary>Keeps the GPU's copy of each asset for just as long as the game keeps the asset.</summary>
internal sealed class GpuCache<TAsset, TCopy>
    where TAsset : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, Entry> entries = [];
    private readonly ConcurrentQueue<TCopy> abandoned = new();

    public bool TryGet(TAsset asset, [NotNullWhen(true)] out TCopy? copy)
    {
        copy = entries.TryGetValue(asset, out var entry) ? entry.Copy : null;
        return copy is not null;
    }

    public TCopy Add(TAsset asset, TCopy copy)
    {
        entries.AddOrUpdate(asset, new Entry(copy, abandoned));
        return copy;
    }

    public void Remove(TAsset asset)
    {
        if (entries.Remove(asset, out var entry))
        {
            entry.Dispose();
        }
    }

    /// <summary>Frees the copies of collected assets. The collector's own thread may not call OpenGL.</summary>
    public void Sweep()
    {
        while (abandoned.TryDequeue(out var copy))
        {
            copy.Dispose();
        }
    }

    private sealed class Entry(TCopy copy, ConcurrentQueue<TCopy> abandoned) : IDisposable
    {
        ~Entry() => abandoned.Enqueue(copy);

        public TCopy Copy => copy;

        public void Dispose()
        {
            copy.Dispose();
            GC.SuppressFinalize(this);
        }
    }
}
