namespace Vernholt.Desktop;

/// <summary>Triangles on the GPU.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint array = Gl.Make(Gl.GenVertexArrays);
    private readonly uint vertexBuffer = Gl.Make(Gl.GenBuffers);
    private readonly uint indexBuffer = Gl.Make(Gl.GenBuffers);
    private uint indexType = Gl.UnsignedInt;
    private int indexSize = sizeof(int);
    private bool isFull;

    public GpuMesh()
    {
        Bind();
        Gl.BindBuffer(Gl.ElementBuffer, indexBuffer);
    }

    /// <param name="vertices">The corners.</param>
    /// <param name="indices">Of <see cref="int"/>, or of <see cref="ushort"/>, which take half the room.</param>
    /// <param name="usage">How often it will be filled again.</param>
    public void Fill<TIndex>(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<TIndex> indices, uint usage)
        where TIndex : unmanaged
    {
        Upload(vertices, indices, usage);
        if (!isFull)
        {
            GpuVertex.Describe();
            isFull = true;
        }
    }

    /// <param name="vertices">The corners, and after them the one of zeros that <see cref="GpuPlainVertex"/> needs.</param>
    /// <param name="indices">As for the other kind of corner.</param>
    /// <param name="usage">Likewise.</param>
    public void Fill<TIndex>(ReadOnlySpan<GpuPlainVertex> vertices, ReadOnlySpan<TIndex> indices, uint usage)
        where TIndex : unmanaged
    {
        Upload(vertices, indices, usage);
        GpuPlainVertex.Describe(vertices.Length);
        isFull = false;
    }

    public void Draw(int firstIndex, int indexCount)
    {
        Bind();
        Gl.DrawElements(Gl.Triangles, indexCount, indexType, firstIndex * indexSize);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, array);
        Gl.Free(Gl.DeleteBuffers, vertexBuffer);
        Gl.Free(Gl.DeleteBuffers, indexBuffer);
    }

    /// <summary>Leaves this mesh's vertex array and buffer bound, for the vertices to be described.</summary>
    private void Upload<TVertex, TIndex>(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<TIndex> indices, uint usage)
        where TVertex : unmanaged
        where TIndex : unmanaged
    {
        (indexType, indexSize) = sizeof(TIndex) switch
        {
            sizeof(ushort) => (Gl.UnsignedShort, sizeof(ushort)),
            sizeof(int) => (Gl.UnsignedInt, sizeof(int)),
            _ => throw new ArgumentException("Indices are of two bytes or of four.", nameof(indices)),
        };
        Bind();
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        Gl.Fill(Gl.ArrayBuffer, vertices, usage);
        Gl.Fill(Gl.ElementBuffer, indices, usage);
    }

    private void Bind() => Gl.BindVertexArray(array);
}
