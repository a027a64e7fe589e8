namespace Vernholt.Game;

// How pieces enter and leave a board, so that the stacks, the score and the pieces' own events stay in step.
public sealed partial class HexGrid
{
    public static void StackObject(SceneObject baseObject, SceneObject childObject)
    {
        if (baseObject.Get<GamePiece>() is { } piece)
        {
            piece.SetStackedGamePiece(childObject, setPosition: true);
            return;
        }

        childObject.Transform.SetParent(baseObject.Transform);
        childObject.Tag = GamePiece.TAG_STACKED;
    }

    /// <summary>
    /// Puts a new piece on top of a cell's stack, or in place of its root. On an empty cell it becomes the root.
    /// </summary>
    /// <param name="overridePointVal">What it is worth; 0 keeps the template's value.</param>
    public GamePiece SpawnGamePiece(
        GridCoordAxial targetLocation, GamePiece template, bool createdAsStacked, int overridePointVal)
    {
        var root = GetObjectAt(targetLocation, getStackedObject: false);
        var top = GetTopMostObject(root);
        var piece = template.Instantiate(CalculateObjectWorldPosForGridPosition(targetLocation), Transform.Rotation);
        piece.Transform.SetParent(Transform);
        piece.gridLocation = targetLocation;
        if (createdAsStacked && top is not null)
        {
            StackObject(top, piece.Owner);
        }
        else
        {
            AddObjectToGrid(piece.Owner, targetLocation, setPositionInWorld: false);
            if (top is not null && top != root)
            {
                piece.SetStackedGamePiece(top, setPosition: false);
            }

            root?.Destroy();
        }

        if (overridePointVal != 0)
        {
            piece.pointValue = overridePointVal;
        }

        piece.PostSpawnInit(this);
        piece.OnGameplayEvent(GameplayEventType.Spawned, this, null);
        BoardHandler.Instance?.NotifyPieceAdded(piece, targetLocation);
        return piece;
    }

    /// <summary>Takes a piece off the board at once; its object lingers for <paramref name="destroyDelay"/>.</summary>
    /// <param name="preserveStackedObjects">Whether what stands on it stays, to stand on what was below.</param>
    public void DestroyGridObject(SceneObject obj, bool preserveStackedObjects, float destroyDelay)
    {
        // A piece that is asked to go twice must not lose its points twice.
        if (obj.IfAlive()?.Get<GamePiece>() is not { HasLeftBoard: false } piece)
        {
            return;
        }

        piece.LeaveBoard();
        var preserved = preserveStackedObjects ? GetStackedObject(obj) : null;
        preserved?.Transform.SetParent(null);
        BoardHandler.Instance?.NotifyPieceRemoved(piece);

        var parent = obj.Transform.Parent;
        var below = piece.PieceBelow;
        piece.OnGameplayEvent(GameplayEventType.Destroyed, piece.myGrid ?? this, null);
        obj.Transform.SetParent(null);
        obj.Destroy(destroyDelay);

        preserved?.Transform.SetParent(parent);
        below?.NotifyChildRemoved(piece);
    }

    /// <summary>Strips the board down to its roots before the call returns, and tells nobody.</summary>
    public void ClearStackedPieces()
    {
        IterateGridGamePieces(PieceFilter.BOTTOM, static root => root.StackedGamePiece()?.Owner.DestroyNow());
        ClearMonoliths();
    }
}
