namespace Vernholt.Game;

/// <summary>A cell by column and row, with odd rows shifted half a cell toward higher columns.</summary>
public sealed class GridCoordOffset(int Column, int Row)
{
    public readonly int column = Column;
    public readonly int row = Row;
}
