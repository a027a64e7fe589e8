using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>
/// Which corners of the current shape are in a list already, by value, in storage outside the collector's heap.
/// Starting a shape forgets them all at no cost: a slot counts only if it was filled during the same shape.
/// </summary>
internal sealed unsafe class VertexTable : IDisposable
{
    private Slot* slots;
    private int size;
    private int shape = 1;
    private int count;

    public void Dispose() => Resize(0);

    public void BeginShape()
    {
        count = 0;
        if (++shape == int.MaxValue)
        {
            Resize(size);
        }
    }

    /// <summary>Where an equal corner is in <paramref name="vertices"/>; else -1, and it is to be added.</summary>
    public int FindOrReserve(in Vertex vertex, ReadOnlySpan<Vertex> vertices)
    {
        if ((count + 1) * 2 > size)
        {
            Resize(Math.Max(64, size * 2), vertices);
        }

        for (var i = Spread(vertex.GetHashCode()) & (size - 1); ; i = (i + 1) & (size - 1))
        {
            ref var slot = ref slots[i];
            if (slot.Shape != shape)
            {
                (slot.Shape, slot.Index) = (shape, vertices.Length);
                count++;
                return -1;
            }

            if (vertices[slot.Index].Equals(vertex))
            {
                return slot.Index;
            }
        }
    }

    /// <summary>Frees what a very large shape made it grow to.</summary>
    public void Trim(int keptSlots)
    {
        if (size > keptSlots)
        {
            Resize(0);
        }
    }

    private static int Spread(int hash) => (int)(((uint)hash * 2654435769u) >> 1);

    /// <summary>A table of a new size, empty, or with the current shape's corners if they are given.</summary>
    private void Resize(int newSize, ReadOnlySpan<Vertex> vertices = default)
    {
        var old = slots;
        var oldSize = size;
        slots = newSize == 0 ? null : (Slot*)NativeMemory.AllocZeroed((nuint)newSize, (nuint)sizeof(Slot));
        size = newSize;
        for (var j = 0; j < oldSize && !vertices.IsEmpty; j++)
        {
            if (old[j].Shape == shape)
            {
                var i = Spread(vertices[old[j].Index].GetHashCode()) & (size - 1);
                while (slots[i].Shape == shape)
                {
                    i = (i + 1) & (size - 1);
                }

                slots[i] = old[j];
            }
        }

        NativeMemory.Free(old);
        if (vertices.IsEmpty)
        {
            (shape, count) = (1, 0);
        }
    }

    private struct Slot
    {
        public int Shape;
        public int Index;
    }
}
