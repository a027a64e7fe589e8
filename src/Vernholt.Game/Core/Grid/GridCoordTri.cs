/*
 * Addresses a cell of a triangular grid on three axes, whose sum tells which way the triangle
 * points: (1,-1,0) sums to 0 and points right, (1,0,0) points left.
 */
namespace Vernholt.Game;

/// <summary>A cell of a grid of triangles.</summary>
public readonly record struct GridCoordTri(int x, int y, int z)
{
    public bool pointsRight => x + y + z == 0;

    public static GridCoordTri operator +(GridCoordTri a, GridCoordTri b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static GridCoordTri operator -(GridCoordTri a, GridCoordTri b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public override int GetHashCode() => x ^ y ^ z;

    public override string ToString() => string.Format("({0},{1},{2}, {3})", x, y, z, pointsRight ? "R" : "L");
}
