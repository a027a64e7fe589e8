namespace Vernholt.Game;

// What the round does around each action of the player, and the services that pieces ask of the board.
public sealed partial class BoardHandler
{
    public delegate void FinishedMoveDelegate(SceneObject movedObject);

    private bool HasUnlockedGuide => roundData.creature.IsAlive() && roundData.creature.IsUnlocked();

    /// <returns>How many patterns the action completed.</returns>
    public int NotifyPlayerDidAction(BoardSerialization.EventDef eventDef, bool clearUndo)
    {
        var matches = 0;
        if (HasUnlockedGuide)
        {
            matches = CheckPatternMatchesAfterMove();
            StartRoutine(CheckPatternRewards());
        }

        TarnwellAnalytics.AddToCumulativeStat(VernholtStats.MOVES_MADE, 1);
        return matches;
    }

    public void NotifyPostPlayerAction()
    {
        // A piece that is still at work may yet open a move. The test is repeated when the board comes to rest.
        if (!IsAnyPieceBusy)
        {
            FinishIfStuck();
        }
    }

    public bool HasAnyUngrownPlants() =>
        grid.Pieces(HexGrid.PieceFilter.TOP).Exists(static piece => piece is GamePiece_Plant && !piece.IsMaturePlant());

    /// <summary>Whether the player has nothing left to grow, move, collect or drop.</summary>
    public bool InFailState()
    {
        if (GlobalSceneState.InTutorial || HasAnyUngrownPlants())
        {
            return false;
        }

        var tops = grid.Pieces(HexGrid.PieceFilter.TOP);
        var slots = Enumerable.Range(0, inventory.ItemCount()).Select(inventory.TryGetItemDefAtIndex).ToList();
        var canMove = tops.Exists(piece => grid.AnyAdjacentPiece(piece.gridLocation, piece.CanInteractWith))
            || tops.Exists(static piece => piece is GamePiece_Pickup pickup && pickup.CanBeCollected())
            || slots.Exists(item => item is not null && tops.Exists(piece => piece.IsValidDragTargetFor(item)));
        return !canMove;
    }

    /// <param name="moveGridPosition">Whether it also goes onto the stack of the target cell.</param>
    public void MoveStackedObject(
        GamePiece obj,
        GridCoordAxial targetGridLocation,
        float moveTime,
        FinishedMoveDelegate? onFinishedMove,
        bool moveGridPosition)
    {
        if (obj.gridLocation == targetGridLocation)
        {
            Log.Error("can't move object to same location!");
            return;
        }

        if (moveGridPosition)
        {
            var target = grid.GetGamePieceAt(targetGridLocation, getStacked: true);
            target?.SetStackedGamePiece(obj.Owner, setPosition: false);
        }

        obj.gridLocation = targetGridLocation;
        var end = grid.CalculateObjectWorldPosForGridPosition(targetGridLocation);
        if (moveTime == 0)
        {
            obj.Transform.Position = end;
            onFinishedMove?.Invoke(obj.Owner);
            return;
        }

        obj.StartSettling(
            EffectsUtilities.InterpolateObjectPos(obj.Transform.Position, end, obj.Owner, moveTime, onFinishedMove));
    }

    /// <summary>A rolling stone crushes the plant that it has come to rest on.</summary>
    public void OnRockFinishedMove(SceneObject rockObj)
    {
        if (rockObj.Get<GamePiece>()?.PieceBelow is { } below && below.IsPlant())
        {
            DestroyPlant(below);
        }
    }

    /// <summary>What stands on the plant stays.</summary>
    public void DestroyPlant(GamePiece plant)
    {
        var position = plant.Transform.Position;
        grid.DestroyGridObject(plant.Owner, preserveStackedObjects: true, 0);
        game.fx_plantDestroyPrefab.Instantiate(position, Quaternion.Identity).Destroy(4);
        audioManager.PlayOneShotEffect(audioManager.snd_PlantDestroyed, position, 1, 0.5f);
    }

    private void FinishIfStuck()
    {
        if (IsInPlay && InFailState())
        {
            UIManager.ShowMessage("NoMoves", seconds: 2);
            StartRoutine(DoGameFinished());
        }
    }
}
