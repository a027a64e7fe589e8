namespace Vernholt.Desktop;

/// <summary>Triangles on the GPU.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint array = Gl.Make(Gl.GenVertexArrays);
    private readonly uint vertexBuffer = Gl.Make(Gl.GenBuffers);
    private readonly uint indexBuffer = Gl.Make(Gl.GenBuffers);

    public GpuMesh()
    {
        Bind();
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        Gl.BindBuffer(Gl.ElementBuffer, indexBuffer);
        GpuVertex.Describe();
    }

    public void Fill(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<int> indices, uint usage)
    {
        Bind();
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        Gl.Fill(Gl.ArrayBuffer, vertices, usage);
        Gl.Fill(Gl.ElementBuffer, indices, usage);
    }

    public void Draw(int firstIndex, int indexCount)
    {
        Bind();
        Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, firstIndex * sizeof(int));
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, array);
        Gl.Free(Gl.DeleteBuffers, vertexBuffer);
        Gl.Free(Gl.DeleteBuffers, indexBuffer);
    }

    private void Bind() => Gl.BindVertexArray(array);
}
