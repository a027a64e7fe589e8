using System.Buffers;
using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>
/// A growing run of plain values outside the collector's heap, for storage that is large and used again and again:
/// there, growing it makes no garbage, and what is no longer wanted is given back to the system at once. Whoever owns
/// one disposes of it.
/// </summary>
internal sealed unsafe class NativeList<T> : MemoryManager<T>
    where T : unmanaged
{
    private T* items;

    public int Count { get; private set; }

    public int Capacity { get; private set; }

    public Span<T> Items => new(items, Count);

    /// <summary>What it holds, until it is next changed.</summary>
    public ReadOnlyMemory<T> Contents => CreateMemory(Count);

    /// <summary>Adds to the end. The items may be its own: they are read before the old storage is freed.</summary>
    public void Append(ReadOnlySpan<T> more)
    {
        var needed = Count + more.Length;
        if (needed > Capacity)
        {
            var capacity = Math.Max(needed * 3 / 2, 256);
            var grown = (T*)NativeMemory.Alloc((nuint)capacity, (nuint)sizeof(T));
            Items.CopyTo(new Span<T>(grown, capacity));
            more.CopyTo(new Span<T>(grown + Count, more.Length));
            NativeMemory.Free(items);
            items = grown;
            Capacity = capacity;
        }
        else
        {
            more.CopyTo(new Span<T>(items + Count, more.Length));
        }

        Count = needed;
    }

    public void Clear() => Count = 0;

    /// <summary>Empties it, and frees its storage if that has grown beyond a size.</summary>
    public void Clear(int keptCapacity)
    {
        Clear();
        if (Capacity > keptCapacity)
        {
            Release();
        }
    }

    public override Span<T> GetSpan() => Items;

    public override MemoryHandle Pin(int elementIndex = 0) => new(items + elementIndex);

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing) => Release();

    private void Release()
    {
        NativeMemory.Free(items);
        items = null;
        Capacity = Count = 0;
    }
}
