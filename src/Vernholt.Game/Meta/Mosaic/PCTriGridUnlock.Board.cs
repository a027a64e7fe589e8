namespace Vernholt.Game;

// The slots as cells of a triangle grid, and the search for the pattern among them.
public sealed partial class PCTriGridUnlock
{
    private const int Turns = 3;

    /// <summary>From one row of triangles to the next.</summary>
    public float stepSize = 0.866f;

    /// <summary>In table order, then slot order.</summary>
    private readonly OrderedDictionary<GridCoordTri, Transform> gridLookup = [];

    /// <summary>Turns a cell or an offset by so many thirds of a circle.</summary>
    public static GridCoordTri RotateTriCoord(GridCoordTri coordinate, int rotationOffset)
    {
        if (rotationOffset < 0)
        {
            Log.Error("Can't do negative rotations");
        }

        var (x, y, z) = coordinate;
        return (rotationOffset % Turns) switch
        {
            1 => new GridCoordTri(y, z, x),
            2 => new GridCoordTri(z, x, y),
            _ => coordinate,
        };
    }

    public void GridInitialize()
    {
        gridLookup.Clear();
        var origin = planters.FirstOrDefault()?.childSlots.FirstOrDefault()?.Position ?? Vector3.Zero;
        foreach (var table in planters)
        {
            if (!table.IsAlive())
            {
                Log.Error("PCTriGridUnlock has a null planter reference", this);
                continue;
            }

            table.onGemStatusChanged -= OnStatusChanged;
            table.onGemStatusChanged += OnStatusChanged;
            foreach (var socket in table.childSlots)
            {
                var cell = CellAt(socket.Position - origin);
                if (!gridLookup.TryAdd(cell, socket))
                {
                    Log.Error(
                        "Found duplicate item at grid coord when initializing triangle grid:" + cell, gridLookup[cell]);
                }
            }
        }
    }

    /// <summary>Whether the pattern stands on the board with its first gem on this cell, turned any way.</summary>
    public bool CheckForPatternMatch(GridCoordTri startlocation) =>
        patternOffsets.Count > 0 && Enumerable.Range(0, Turns).Any(turn => Matches(startlocation, turn));

    private static GamePiece? GemOn(Transform? socket) => socket?.Owner.GetInChildren<GamePiece>(includeInactive: true);

    private GridCoordTri CellAt(Vector3 fromOrigin)
    {
        int Rows(float degrees) => (int)MathF.Round(
            Vector3.Dot(fromOrigin, Rotations.About(Axis.Up, degrees).Rotate(Axis.Forward)) / stepSize);
        return new GridCoordTri(Rows(90), Rows(-30), -Rows(30));
    }

    // A gem too many spoils it.
    private bool IsSolved() =>
        Tables.SelectMany(static table => table.childSlots).Count(static socket => GemOn(socket) is not null)
            <= patternOffsets.Count
        && gridLookup.Keys.Any(CheckForPatternMatch);

    private bool Matches(GridCoordTri start, int turn)
    {
        for (var i = 0; i < patternOffsets.Count; i++)
        {
            // A start that points the other way than the pattern's first cell has the pattern turned by half a circle.
            var offset = RotateTriCoord(patternOffsets[i], turn);
            var cell = start.pointsRight == firstCell.pointsRight ? start + offset : start - offset;
            if (GemOn(gridLookup.GetValueOrDefault(cell))?.mType != patternTypes[i])
            {
                return false;
            }
        }

        return true;
    }
}
