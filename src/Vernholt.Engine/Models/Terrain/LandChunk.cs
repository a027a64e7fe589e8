namespace Vernholt.Engine;

/// <summary>A block of cells and all that stands on them, merged into three meshes when one is first drawn.</summary>
internal sealed class LandChunk
{
    private const int Cells = 4;

    private readonly Lazy<LandBuilder> built;

    public LandChunk(LandPlan plan, int x, int z)
    {
        var (column, row) = ((x * Cells) - (Cells / 2), (z * Cells) - (Cells / 2));
        var cells = Enumerable.Range(0, Cells * Cells)
            .Select(i => GroundCell.At(column + (i % Cells), row + (i / Cells)));
        built = new Lazy<LandBuilder>(() => new LandBuilder(plan, cells));
        Tall = new Layer(() => built.Value.Tall);
        Low = new Layer(() => built.Value.Low);
        Water = cells.Any(plan.HasWater) ? new Layer(() => built.Value.Water) : null;
    }

    public static Vector3 Size { get; } = new(Cells * GroundCell.ColumnWidth, 1, Cells * GroundCell.RowDepth);

    /// <summary>What casts a shadow worth drawing.</summary>
    public Mesh Tall { get; }

    public Mesh Low { get; }

    public Mesh? Water { get; }

    private sealed class Layer(Func<MeshData> build) : Mesh
    {
        protected override MeshData Build() => build();
    }
}
