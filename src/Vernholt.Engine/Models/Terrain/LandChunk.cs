namespace Vernholt.Engine;

/// <summary>A block of cells and all that stands on them, merged into three meshes when one is first drawn.</summary>
internal sealed class LandChunk
{
    private const int Cells = 4;

    private readonly Func<LandBuilder> build;
    private readonly MeshData?[] untaken = new MeshData?[3];

    public LandChunk(LandPlan plan, int x, int z)
    {
        var (column, row) = ((x * Cells) - (Cells / 2), (z * Cells) - (Cells / 2));
        var cells = Enumerable.Range(0, Cells * Cells)
            .Select(i => GroundCell.At(column + (i % Cells), row + (i / Cells)));
        build = () => new LandBuilder(plan, cells);
        Tall = new Layer(this, 0);
        Low = new Layer(this, 1);
        Water = cells.Any(plan.HasWater) ? new Layer(this, 2) : null;
    }

    public static Vector3 Size { get; } = new(Cells * GroundCell.ColumnWidth, 1, Cells * GroundCell.RowDepth);

    /// <summary>What casts a shadow worth drawing.</summary>
    public Mesh Tall { get; }

    public Mesh Low { get; }

    public Mesh? Water { get; }

    /// <summary>The layers are built together, and each is kept only until its mesh has come for it.</summary>
    private MeshData Take(int layer)
    {
        lock (untaken)
        {
            if (untaken[layer] is null)
            {
                var built = build();
                (untaken[0], untaken[1], untaken[2]) = (built.Tall, built.Low, built.Water);
            }

            return Interlocked.Exchange(ref untaken[layer], null)!;
        }
    }

    private sealed class Layer(LandChunk chunk, int layer) : Mesh
    {
        protected override MeshData Build() => chunk.Take(layer);
    }
}
