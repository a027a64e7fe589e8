/*
 * Pins down the hex grid arithmetic that boards and saved rounds depend on. Cells are converted
 * between axial, cube, offset, position and index forms and must come back unchanged. Other cases
 * fix the order of neighbours and rings, and the agreement of direction numbers with world
 * positions and rotations.
 */
namespace Vernholt.Tests;

public class GridUtilitiesTests
{
    [Fact]
    public void EveryCellSurvivesEveryConversion()
    {
        // A centre away from the origin exposes a conversion to or from an index that forgets to
        // add or subtract it. The loops cover offsets -7 to 6 on both axes, 14 by 14 cells.
        var center = new GridCoordAxial(3, -2);
        for (var q = -7; q <= 6; q++)
        {
            for (var r = -7; r <= 6; r++)
            {
                var cell = new GridCoordAxial(center.q + q, center.r + r);
                var cube = GridUtilities.ConvertAxialToCube(cell);
                var offset = GridUtilities.ConvertCubeToOffset(cube);
                // A point 95% of the way from the centre to a corner is where rounding to the
                // wrong cell is likeliest. The corner number q + r runs from -14 to 12, so
                // negative numbers and numbers above 5 must work too.
                var nearItsEdge = GridUtilities.CellCenter(cell) + (GridUtilities.hex_corner(q + r, 1) * 0.95f);
                var index = BoardSerialization.Util.AxialCoordToGridIdx(cell, center);

                Assert.Equal(cell, GridUtilities.PositionToAxial(nearItsEdge, 1));
                Assert.Equal($"{cube}", $"{GridUtilities.Convert_OffsetToCube(offset.row, offset.column)}");
                Assert.Equal(cell, BoardSerialization.Util.GridIdxToAxial(index, center));
            }
        }
    }

    // Saved rounds hold these numbers.
    [Theory]
    [InlineData(0, 0, 105)]
    [InlineData(6, -7, 182)]
    [InlineData(7, 0, 255)]
    public void CellIndicesAreFixed(int q, int r, int index) =>
        Assert.Equal(index, BoardSerialization.Util.AxialCoordToGridIdx(new(q, r), default));

    [Fact]
    public void NeighborsAndRingsKeepTheirOrder()
    {
        var neighbors = new GridCoordAxial[6];
        var ring = new List<GridCoordAxial>();
        GridUtilities.GetAdjacentAxialLocations(default, neighbors);
        // The same list goes to both calls, yet the result holds just the six cells at distance 1,
        // so radius 0 must not leave the centre in it.
        GridUtilities.GetRingLocations(default, 0, ring);
        GridUtilities.GetRingLocations(default, 1, ring);

        Assert.Equal("(1,-1)(1,0)(0,1)(-1,1)(-1,0)(0,-1)", string.Concat(neighbors));
        Assert.Equal("(-1,1)(0,1)(1,0)(1,-1)(0,-1)(-1,0)", string.Concat(ring));
    }

    [Fact]
    public void DirectionsAgreeWithPositionsAndRotations()
    {
        using var game = new Sandbox();
        var grid = new SceneObject("Grid").Transform;
        // The grid is turned so that a direction computed without its rotation would miss the
        // neighbour by 25 degrees.
        grid.Rotation = Rotations.Euler(0, 25, 0);
        for (var direction = 0; direction < 6; direction++)
        {
            var toNeighbor = grid.ToWorldPoint(GridUtilities.CellCenter(GridUtilities.Neighbor(default, direction)));
            // Rotating by 1 lowers the direction number by one: direction 0 turned once must equal
            // direction 5, which the remainder covers.
            var turned = GridUtilities.RotateCubeCoord(GridUtilities.cubeDirection((direction + 1) % 6), 1);

            Assert.True(Maths.Angle(toNeighbor, GridUtilities.CubeDirToVectorDir(direction, grid)) < 0.1f);
            Assert.Equal(GridUtilities.cubeDirection(direction).ToString(), turned.ToString());
        }
    }

    [Fact]
    public void TrianglesPointRightWhenTheirAxesSumToZero()
    {
        // The axes of (1,0,0) sum to 1, which prints L. Subtracting (0,1,0) gives (1,-1,0), whose
        // sum of 0 prints R.
        Assert.Equal("(1,0,0, L)", new GridCoordTri(1, 0, 0).ToString());
        Assert.Equal("(1,-1,0, R)", (new GridCoordTri(1, 0, 0) - new GridCoordTri(0, 1, 0)).ToString());
    }
}
