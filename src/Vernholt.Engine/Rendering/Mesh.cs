namespace Vernholt.Engine;

/// <summary>A shape to draw. It is built when first asked for, on any thread: a headless game builds next to none.</summary>
[Shared]
public abstract class Mesh : Asset
{
    private readonly Lazy<MeshData> data;

    protected Mesh() => data = new Lazy<MeshData>(Build);

    public MeshData Data => data.Value;

    protected abstract MeshData Build();
}
