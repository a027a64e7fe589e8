namespace Vernholt.Playtest;

/// <summary>The nineteen cells of soil, numbered so that a set of them is the bits of an int.</summary>
internal static class Cells
{
    private const int Radius = 2;

    private static readonly GridCoordAxial[] Offsets =
    [
        .. from r in Enumerable.Range(-Radius, (2 * Radius) + 1)
           from q in Enumerable.Range(-Radius, (2 * Radius) + 1)
           where Math.Abs(q + r) <= Radius
           select new GridCoordAxial(q, r),
    ];

    private static readonly int[] Neighbors =
    [
        .. Offsets.Select(cell =>
            Enumerable.Range(0, GridUtilities.Directions).Sum(way => SetOf(GridUtilities.Neighbor(cell, way)))),
    ];

    public static int Count => Offsets.Length;

    public static int All => (1 << Count) - 1;

    /// <summary>The cells that have soil on all six sides.</summary>
    public static int Middle { get; } = SetOf(default) | Around(SetOf(default));

    /// <summary>The corners of every triangle whose sides a beam could run along.</summary>
    public static int[] Triangles { get; } =
    [
        .. (from side in Enumerable.Range(1, Radius + 1)
            from placement in Placements([new(0, 0), new(side, 0), new(0, side)])
            select placement.Sum()).Distinct(),
    ];

    public static GridCoordAxial LocationOf(int cell, BoardHandler round) =>
        new(round.centerTileLocation.q + Offsets[cell].q, round.centerTileLocation.r + Offsets[cell].r);

    public static int CountOf(int set) => BitOperations.PopCount((uint)set);

    /// <summary>The cells beside any cell of a set.</summary>
    public static int Around(int set)
    {
        var around = 0;
        foreach (var cell in In(set))
        {
            around |= Neighbors[cell];
        }

        return around;
    }

    /// <summary>How many more neighbours the cells of a set have than if all of them were corners.</summary>
    public static int Exposure(int set)
    {
        var sum = 0;
        foreach (var cell in In(set))
        {
            sum += CountOf(Neighbors[cell]) - 3;
        }

        return sum;
    }

    public static Members In(int set) => new(set);

    /// <summary>Every way to lay a shape on the soil, moved and turned: for each of its cells a set of one.</summary>
    public static IEnumerable<int[]> Placements(GridCoordAxial[] shape) =>
        from anchor in Offsets
        from turns in Enumerable.Range(0, GridUtilities.Directions)
        let placement = Array.ConvertAll(shape, offset => SetOf(GridUtilities.ConvertCubeToAxial(
            GridUtilities.AddCubeCoord(
                GridUtilities.ConvertAxialToCube(anchor),
                GridUtilities.RotateCubeCoord(GridUtilities.ConvertAxialToCube(offset), turns)))))
        where !placement.Contains(0)
        select placement;

    private static int SetOf(GridCoordAxial offset) =>
        Array.IndexOf(Offsets, offset) is >= 0 and var cell ? 1 << cell : 0;

    /// <summary>The cells of a set, for a <c>foreach</c> that allocates nothing.</summary>
    public struct Members(int left)
    {
        public int Current { get; private set; }

        public readonly Members GetEnumerator() => this;

        public bool MoveNext()
        {
            var any = left != 0;
            Current = BitOperations.TrailingZeroCount(left);
            left &= left - 1;
            return any;
        }
    }
}
