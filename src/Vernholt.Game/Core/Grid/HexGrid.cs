namespace Vernholt.Game;

/// <summary>
/// One hexagonal board. Each cell has a root, normally its ground tile; whatever else is there stands in a stack on
/// it, each object a child of the one below. A destroyed root leaves a cell that reads as empty.
/// </summary>
public sealed partial class HexGrid : Component
{
    /// <summary>In the order the cells were first entered, which is the order of every walk and dispatch.</summary>
    private readonly OrderedDictionary<GridCoordAxial, SceneObject> gridLookup = [];

    public static SceneObject? GetStackedObject(SceneObject? baseObj)
    {
        if (!baseObj.IsAlive())
        {
            return null;
        }

        return StackedChild(baseObj.Get<GamePiece>()?.stackedObjectSocket.IfAlive()) ?? StackedChild(baseObj.Transform);
    }

    public static SceneObject? GetTopMostObject(SceneObject? obj)
    {
        while (GetStackedObject(obj) is { } above)
        {
            obj = above;
        }

        return obj;
    }

    public void AddObjectToGrid(SceneObject obj, GridCoordAxial gridPos, bool setPositionInWorld)
    {
        obj.Transform.SetParent(Transform);
        gridLookup[gridPos] = obj;
        obj.Get<GamePiece>()?.gridLocation = gridPos;
        if (setPositionInWorld)
        {
            obj.Transform.LocalPosition = GridUtilities.CellCenter(gridPos);
            obj.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    public SceneObject? RemoveObjectAt(GridCoordAxial gridPos) =>
        gridLookup.Remove(gridPos, out var root) ? root : null;

    public SceneObject? GetObjectAt(GridCoordAxial gridPos, bool getStackedObject)
    {
        var root = gridLookup.TryGetValue(gridPos, out var entry) ? entry.IfAlive() : null;
        return getStackedObject ? GetTopMostObject(root) : root;
    }

    /// <summary>The cell's top piece, or its root.</summary>
    public GamePiece? GetGamePieceAt(GridCoordAxial gridPos, bool getStacked) =>
        GetObjectAt(gridPos, getStacked)?.Get<GamePiece>();

    /// <summary>Whether the cell was ever entered, even if its root is gone.</summary>
    public bool HasObjectAt(GridCoordAxial pieceLocation) => gridLookup.ContainsKey(pieceLocation);

    /// <summary>Fills six slots with the neighbours' top pieces; null where there is none.</summary>
    public void GetAdjacentPieces(GridCoordAxial myLocation, GamePiece?[] outPieces)
    {
        Span<GridCoordAxial> cells = stackalloc GridCoordAxial[GridUtilities.Directions];
        GridUtilities.GetAdjacentAxialLocations(myLocation, cells);
        for (var slot = 0; slot < cells.Length; slot++)
        {
            outPieces[slot] = GetGamePieceAt(cells[slot], getStacked: true);
        }
    }

    public void GetAdjacentRootGameObjects(GridCoordAxial myLocation, SceneObject?[] outGameObjects)
    {
        Span<GridCoordAxial> cells = stackalloc GridCoordAxial[GridUtilities.Directions];
        GridUtilities.GetAdjacentAxialLocations(myLocation, cells);
        for (var slot = 0; slot < cells.Length; slot++)
        {
            outGameObjects[slot] = GetObjectAt(cells[slot], getStackedObject: false);
        }
    }

    /// <summary>Whether the top piece of some neighbouring cell passes a test.</summary>
    public bool AnyAdjacentPiece(GridCoordAxial cell, Func<GamePiece, bool> test)
    {
        for (var direction = 0; direction < GridUtilities.Directions; direction++)
        {
            if (GetGamePieceAt(GridUtilities.Neighbor(cell, direction), getStacked: true) is { } piece && test(piece))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The centre of the cell, at the height of its root.</summary>
    public Vector3 CalculateObjectWorldPosForGridPosition(GridCoordAxial gridPosition)
    {
        var center = Transform.ToWorldPoint(GridUtilities.CellCenter(gridPosition));
        return GetObjectAt(gridPosition, getStackedObject: false) is { } root
            ? center with { Y = root.Transform.Position.Y }
            : center;
    }

    /// <summary>Forgets every cell; their objects stay as they are.</summary>
    public void Clear() => gridLookup.Clear();

    /// <summary>Enters the children of a grid authored in a scene, at the cells they say they are on.</summary>
    public void GridInitialize()
    {
        if (App.Build.IsDebug)
        {
            Log.Message("Initializing Grid", Owner);
        }

        Clear();
        foreach (var child in Transform.Children)
        {
            if (child.Get<GamePiece>() is not { } piece)
            {
                continue;
            }

            piece.myGrid = this;
            if (!gridLookup.TryAdd(piece.gridLocation, child.Owner))
            {
                var existing = gridLookup[piece.gridLocation];
                Log.Message(
                    "Warning: Initializing grid, and there's already an object at this grid location: "
                    + piece.gridLocation,
                    child.Owner);
                Log.Warning("Existing piece at this location: " + existing.Name, existing);
            }
        }

        IterateGridGamePieces(PieceFilter.EVERYTHING, piece => piece.PostSpawnInit(this));
    }

    private static SceneObject? StackedChild(Transform? parent)
    {
        foreach (var child in parent is null ? [] : parent.Children)
        {
            if (child.Owner.Tag == GamePiece.TAG_STACKED)
            {
                return child.Owner;
            }
        }

        return null;
    }
}
