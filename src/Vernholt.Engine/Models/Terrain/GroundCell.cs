namespace Vernholt.Engine;

/// <summary>A hexagon of the ground, of radius 1 with corners on ±x, by axial coordinates.</summary>
internal readonly record struct GroundCell(int Q, int R)
{
    public const float ColumnWidth = 1.5f;
    public const float RowDepth = 1.7320508f;

    private static readonly GroundCell[] Steps = [new(-1, 1), new(-1, 0), new(0, -1), new(1, -1), new(1, 0), new(0, 1)];

    public Vector3 Center => new(ColumnWidth * R, 0, RowDepth * (Q + (R / 2f)));

    public static GroundCell operator +(GroundCell a, GroundCell b) => new(a.Q + b.Q, a.R + b.R);

    /// <summary>Counted as on a map: odd columns lie half a cell farther toward +z.</summary>
    public static GroundCell At(int column, int row) => new(row - (column >> 1), column);

    public static GroundCell Nearest(Vector3 point)
    {
        var column = (int)MathF.Floor(point.X / ColumnWidth);
        GroundCell In(int r) => new((int)MathF.Round((point.Z / RowDepth) - (r / 2f)), r);
        var (left, right) = (In(column), In(column + 1));
        return Vector3.Distance(left.Center, point) <= Vector3.Distance(right.Center, point) ? left : right;
    }

    /// <summary>The way to a corner. They count from +x toward -z; halves are the middles of sides.</summary>
    public static Vector3 Toward(float corner) =>
        new(MathF.Cos(corner * MathF.PI / 3), 0, -MathF.Sin(corner * MathF.PI / 3));

    /// <summary>The cell beyond the side that runs from this corner to the next.</summary>
    public GroundCell Beyond(int side) => this + Steps[(side + 6) % 6];
}
