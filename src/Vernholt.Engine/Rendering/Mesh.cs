namespace Vernholt.Engine;

/// <summary>
/// A shape to draw. It is built when first asked for, on any thread: a headless game builds next to none.
/// </summary>
[Shared]
public abstract class Mesh : Asset
{
    private readonly Lock building = new();
    private MeshData? data;
    private Bounds? bounds;

    public MeshData Data
    {
        get
        {
            lock (building)
            {
                data ??= Build();
                bounds = data.Bounds;
                return data;
            }
        }
    }

    public Bounds Bounds
    {
        get
        {
            lock (building)
            {
                return bounds ?? Data.Bounds;
            }
        }
    }

    /// <summary>
    /// The triangles, for a caller that keeps its own copy. The mesh builds them again if it is asked again.
    /// </summary>
    public MeshData TakeData()
    {
        lock (building)
        {
            var taken = Data;
            data = null;
            return taken;
        }
    }

    /// <summary>Gives the same triangles every time.</summary>
    protected abstract MeshData Build();
}
