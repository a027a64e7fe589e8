namespace Vernholt.Game;

/// <summary>
/// The arithmetic of hexagonal cells. Direction 0 is the grid's forward, and each next one lies 60° to the left.
/// </summary>
public static partial class GridUtilities
{
    /// <summary>From a cell's centre to its corners; neighbours are √3 times this apart.</summary>
    public const float GRID_RADIUS = 1;

    public const int Directions = 6;

    public static readonly IReadOnlyList<GridCoordCube> cubeDirections =
        [new(1, -1, 0), new(1, 0, -1), new(0, 1, -1), new(-1, 1, 0), new(-1, 0, 1), new(0, -1, 1)];

    private static GridCoordAxial[] adjacentHelper => PerGame<State>.Value.Adjacent;

    public static GridCoordCube ConvertAxialToCube(GridCoordAxial axial) => new(axial.q, -axial.q - axial.r, axial.r);

    public static GridCoordAxial ConvertCubeToAxial(GridCoordCube cube) => new(cube.x, cube.z);

    public static void AxialToCubeFloat(float q, float r, out float cx, out float cy, out float cz) =>
        (cx, cy, cz) = (q, -q - r, r);

    public static void CubeToAxialFloat(float cx, float cy, float cz, out float q, out float r) => (q, r) = (cx, cz);

    public static GridCoordCube Convert_OffsetToCube(int row, int column) =>
        ConvertAxialToCube(new GridCoordAxial(column - (row >> 1), row));

    public static GridCoordOffset ConvertCubeToOffset(GridCoordCube cube) => new(cube.x + (cube.z >> 1), cube.z);

    /// <summary>-1 outside the rows and columns.</summary>
    public static int ConvertRowColToGridIdx(int row, int col, int maxRows, int maxCols) =>
        ValidGridIdx(row, maxRows) && ValidGridIdx(col, maxCols) ? col + (row * maxCols) : -1;

    public static void ConvertGridIdxToRowAndCol(int index, out int row, out int col, int maxCols) =>
        (row, col) = Math.DivRem(index, maxCols);

    public static bool ValidGridIdx(int idx, int gridSize) => idx >= 0 && idx < gridSize;

    public static GridCoordCube AddCubeCoord(GridCoordCube coord, GridCoordCube add) =>
        new(coord.x + add.x, coord.y + add.y, coord.z + add.z);

    public static GridCoordCube ScaleCubeCoord(GridCoordCube coord, int scale) =>
        new(coord.x * scale, coord.y * scale, coord.z * scale);

    public static GridCoordCube cubeDirection(int direction) => cubeDirections[direction];

    public static GridCoordCube CubeNeighbor(GridCoordCube hex, int direction) =>
        AddCubeCoord(hex, cubeDirection(direction));

    /// <summary>The cell that lies <paramref name="steps"/> cells away in a direction.</summary>
    public static GridCoordAxial Neighbor(GridCoordAxial cell, int direction, int steps = 1)
    {
        var step = cubeDirection(direction);
        return new GridCoordAxial(cell.q + (step.x * steps), cell.r + (step.z * steps));
    }

    /// <summary>Turns about the origin in steps of 60°, each of which carries direction d to d - 1.</summary>
    public static GridCoordCube RotateCubeCoord(GridCoordCube coordinate, int rotationOffset)
    {
        if (rotationOffset < 0)
        {
            Log.Error("Can't do negative rotations");
        }

        var (x, y, z) = (coordinate.x, coordinate.y, coordinate.z);
        for (var i = 0; i < rotationOffset; i++)
        {
            (x, y, z) = (-z, -x, -y);
        }

        return new GridCoordCube(x, y, z);
    }

    /// <summary>Fills six slots clockwise from direction 1: the order of every array of neighbours.</summary>
    public static void GetAdjacentAxialLocations(GridCoordAxial myLocation, Span<GridCoordAxial> outLocations)
    {
        for (var slot = 0; slot < Directions; slot++)
        {
            outLocations[slot] = Neighbor(myLocation, (Directions + 1 - slot) % Directions);
        }
    }

    public static bool AreLocationsAdjacent(GridCoordAxial a, GridCoordAxial b)
    {
        GetAdjacentAxialLocations(a, adjacentHelper);
        return adjacentHelper.AsSpan().Contains(b);
    }

    /// <summary>Appends the cells at exactly that distance; none for a radius of 0.</summary>
    public static void GetRingLocations(GridCoordAxial centerLocation, int radius, List<GridCoordAxial> results)
    {
        var cell = Neighbor(centerLocation, 4, radius);
        for (var direction = 0; direction < Directions; direction++)
        {
            for (var step = 0; step < radius; step++)
            {
                results.Add(cell);
                cell = Neighbor(cell, direction);
            }
        }
    }

    private sealed class State
    {
        public readonly GridCoordAxial[] Adjacent = new GridCoordAxial[Directions];
    }
}
