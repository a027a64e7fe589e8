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
                return data ??= Lend(static built => new MeshData(built.Vertices.ToArray(), built.Indices.ToArray()));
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
    /// Shows the triangles to a caller that makes its own copy, and keeps none: they are gone when it returns.
    /// </summary>
    public T Lend<T>(Func<MeshData, T> copy)
    {
        lock (building)
        {
            if (data is not null)
            {
                return copy(data);
            }

            var builder = MeshBuilder.Borrow();
            try
            {
                Build(builder);
                var built = builder.View();
                bounds = built.Bounds;
                return copy(built);
            }
            finally
            {
                builder.GiveBack();
            }
        }
    }

    /// <summary>Adds the same triangles every time.</summary>
    private protected abstract void Build(MeshBuilder mesh);
}
