using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>
/// An array outside the collector's heap, for what is large and short-lived: there, it would stay until a full
/// collection, and soon cause one. It begins uninitialised.
/// </summary>
internal sealed unsafe class NativeArray<T>(int length) : IDisposable
    where T : unmanaged
{
    private T* items = (T*)NativeMemory.Alloc((nuint)length, (nuint)sizeof(T));

    ~NativeArray() => Dispose();

    public Span<T> Items => items is null ? throw new ObjectDisposedException(null) : new Span<T>(items, length);

    public void Dispose()
    {
        NativeMemory.Free(items);
        items = null;
        GC.SuppressFinalize(this);
    }
}
