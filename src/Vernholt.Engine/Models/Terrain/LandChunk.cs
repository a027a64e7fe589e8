namespace Vernholt.Engine;

/// <summary>One layer of a block of cells and of all that stands on them, merged into a mesh.</summary>
internal sealed class LandChunk(LandPlan plan, int x, int z, LandLayer layer) : Mesh
{
    private const int Cells = 4;

    public static Vector3 Size { get; } = new(Cells * GroundCell.ColumnWidth, 1, Cells * GroundCell.RowDepth);

    public static IEnumerable<GroundCell> CellsOf(int x, int z) => Enumerable.Range(0, Cells * Cells).Select(
        i => GroundCell.At((x * Cells) - (Cells / 2) + (i % Cells), (z * Cells) - (Cells / 2) + (i / Cells)));

    private protected override void Build(MeshBuilder mesh)
    {
        using var builder = new LandBuilder(plan);
        foreach (var cell in CellsOf(x, z))
        {
            builder.Add(mesh, cell, layer);
        }
    }
}

internal enum LandLayer
{
    /// <summary>What casts a shadow worth drawing.</summary>
    Tall,
    Low,
    Water,
}
