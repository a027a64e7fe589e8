namespace Vernholt.Game;

/// <summary>A cell, or a step between cells, on three axes that sum to zero. Compare components, not objects.</summary>
public sealed class GridCoordCube(int X, int Y, int Z)
{
    public readonly int x = X;
    public readonly int y = Y;
    public readonly int z = Z;

    public override string ToString() => string.Format("({0},{1},{2})", x, y, z);
}
