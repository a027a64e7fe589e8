namespace Vernholt.Game;

// Between cells and points in a grid's own space, where the board lies in the plane of x and z.
public static partial class GridUtilities
{
    private const float RootOfThree = 1.7320508f;

    public static Vector3 hex_corner(int i, float pieceRadius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians((60 * i) - 30));
        return new Vector3(pieceRadius * sin, 0, pieceRadius * cos);
    }

    public static Vector3 CubeToPosition(GridCoordCube coord, float pieceRadius) =>
        (hex_corner(0, pieceRadius) * coord.x)
        + (hex_corner(4, pieceRadius) * coord.y)
        + (hex_corner(2, pieceRadius) * coord.z);

    /// <summary>The centre of a cell of the usual size.</summary>
    public static Vector3 CellCenter(GridCoordAxial cell) => CubeToPosition(ConvertAxialToCube(cell), GRID_RADIUS);

    public static GridCoordAxial PositionToAxial(Vector3 positionOffset, float radius) => RoundAxialCoords(
        ((positionOffset.Z * RootOfThree / 3) - (positionOffset.X / 3)) / radius, 2 * positionOffset.X / 3 / radius);

    public static GridCoordAxial RoundAxialCoords(float q, float r) =>
        ConvertCubeToAxial(RoundCubeCoords(q, -q - r, r));

    /// <summary>Rounds each axis, then works out the one that was furthest off from the other two.</summary>
    public static GridCoordCube RoundCubeCoords(float X, float Y, float Z)
    {
        var (x, y, z) = ((int)MathF.Round(X), (int)MathF.Round(Y), (int)MathF.Round(Z));
        var (dx, dy, dz) = (MathF.Abs(x - X), MathF.Abs(y - Y), MathF.Abs(z - Z));
        if (dx > dy && dx > dz)
        {
            return new GridCoordCube(-y - z, y, z);
        }

        return dy > dz ? new GridCoordCube(x, -x - z, z) : new GridCoordCube(x, y, -x - y);
    }

    /// <summary>The world vector from a cell toward its neighbour in a direction.</summary>
    public static Vector3 CubeDirToVectorDir(int dir, Transform gridTransform) =>
        Rotations.About(Axis.Up, -60 * dir).Rotate(Vector3.TransformNormal(Axis.Forward, gridTransform.LocalToWorld));
}
