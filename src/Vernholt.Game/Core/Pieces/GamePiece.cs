namespace Vernholt.Game;

/// <summary>
/// Anything that stands on a board. Tiles, rocks, water, rolling stones and rabbit holes are plain pieces told apart
/// by their type; every other kind derives from this.
/// </summary>
public partial class GamePiece : ScriptObjectBase, DragDestinationHandler
{
    /// <summary>The tag of every object that stands on another.</summary>
    public const string TAG_STACKED = "Stacked";

    /// <summary>The <see cref="specialTag"/> of the tiles that the tutorial is played on.</summary>
    public const string TutorialTag = "tutorial";

    private const float RollSeconds = 0.3f;

    public GamePieceDefinition? pieceDefinition;
    public bool bCanBeSelected;
    public PieceType mType;

    /// <summary>What it adds to the score while it is on the board.</summary>
    public int pointValue;

    public string? specialTag;

    /// <summary>Where pieces that are stacked on it go; on the piece itself when there is none.</summary>
    public Transform? stackedObjectSocket;

    [Transient]
    public HexGrid myGrid = null!;

    /// <summary>The seed that a mature plant carries.</summary>
    public SceneObject? myFruit;

    public GridCoordAxial gridLocation;

    /// <summary>It is on its way off the board: it no longer acts, and the rules and snapshots pass it over.</summary>
    [Transient]
    public bool mGoingAway;

    /// <summary>The grid has removed it, and its object only lingers for show.</summary>
    public bool HasLeftBoard { get; private set; }

    /// <summary>Soil that nothing stands on.</summary>
    public bool IsBare => mType == PieceType.Empty && StackedGamePiece() is null;

    private static State Shared => PerGame<State>.Value;

    /// <summary>It has entered a board: spawned, restored, or found there at the start.</summary>
    public virtual void PostSpawnInit(HexGrid inGrid)
    {
        myGrid = myGrid.IfAlive() ?? inGrid;
        var mode = BoardHandler.Instance?.grid == inGrid ? GameState.Playing : GameState.Meta;
        WorldInteraction.Instance?.AddDragDestination(Transform, this, mode);
        EnsureSuperHighlight();
    }

    /// <summary>The two state words that a snapshot keeps for it.</summary>
    public virtual BoardSerialization.PlacedPieceInfo SerializePieceInfo() => default;

    public virtual void DeserializeStateFromPieceInfo(BoardSerialization.PlacedPieceInfo pieceInfo)
    {
    }

    public virtual bool CanBeSelected() => bCanBeSelected;

    public bool IsPlant() => mType.IsPlant();

    public bool IsMetaPlant() => mType.IsMetaPlant() || this is GamePiece_Plant_Meta;

    public virtual bool IsMaturePlant() => false;

    /// <summary>Whether the player may drag this piece onto a neighbouring top piece.</summary>
    public virtual bool CanInteractWith(GamePiece other) =>
        mType == PieceType.RollingStone && (other.mType == PieceType.Empty || other.IsPlant());

    public virtual void DoInteraction(GamePiece other)
    {
        if (mType == PieceType.RollingStone && BoardHandler.Instance is { } board)
        {
            GardenGame.Instance.audioManager.Event_RollStone(Transform.Position);
            board.MoveStackedObject(
                this, other.gridLocation, RollSeconds, board.OnRockFinishedMove, moveGridPosition: true);
        }
    }

    public virtual void TurnEnded(HexGrid ownerGrid)
    {
        if (mType == PieceType.RabbitHole)
        {
            ownerGrid.DestroyGridObject(Owner, preserveStackedObjects: false, 0);
            BoardHandler.Instance?.SpawnARabbit(gridLocation);
        }
    }

    /// <summary>Asked of an item's template: whether the item may be dropped on <paramref name="target"/>.</summary>
    public virtual bool PrefabCheckIsValidDragTarget(GamePiece target) => true;

    public virtual bool IsValidDragTargetFor(GamePieceDefinition pieceDef) =>
        Owner.IsActiveInScene
        && StackedGamePiece() is null
        && (pieceDef.inventoryPlacementPieceTypes.Count == 0 || pieceDef.inventoryPlacementPieceTypes.Contains(mType))
        && pieceDef.spawnPrefab is { } template
        && template.PrefabCheckIsValidDragTarget(this);

    public virtual SceneObject? GetDragHoverPreviewPrefab(GamePieceDefinition draggedPieceDef) => null;

    public virtual void DoDragRelease(GamePieceDefinition draggedPieceDef, int fromInventoryIndex)
    {
        if (WorldInteraction.Instance is not { currentGrid: { } grid } input)
        {
            return;
        }

        var board = BoardHandler.Instance;
        grid.SpawnGamePiece(gridLocation, draggedPieceDef.spawnPrefab!, createdAsStacked: true, 0);
        var slot = (byte)(BoardSerialization.Util.EVENT_INVENTORY_START + fromInventoryIndex);
        input.QueuePlayerDidAction(new(slot, board?.CellIndex(gridLocation) ?? 0), clearUndo: false);
        SetHighlightState(HighlightState.Default);
        SaveGame.SetInt(UIScreen_Playing.InventoryHintKey, 0, true);
        board?.roundData.numInventoryItemsUsed += 1;
    }

    public Transform StackPositionTransform() => stackedObjectSocket.IfAlive() ?? Transform;

    public float StackHeight() => pieceDefinition?.stackHeight ?? 0;

    /// <summary>The piece that stands directly on this one.</summary>
    public GamePiece? StackedGamePiece() => HexGrid.GetStackedObject(Owner)?.Get<GamePiece>();

    /// <summary>The lowest piece of its stack.</summary>
    public GamePiece ParentMostGamePiece() => PieceBelow?.ParentMostGamePiece() ?? this;

    public void SetStackedGamePiece(SceneObject stackedPiece, bool setPosition)
    {
        var stacked = stackedPiece.Transform;
        stackedPiece.Tag = TAG_STACKED;
        if (setPosition)
        {
            stacked.SetPose(StackPoint(), stackedObjectSocket.IfAlive()?.Rotation ?? stacked.Rotation);
        }

        stacked.SetParent(setPosition ? StackPositionTransform() : Transform);
        if (stackedPiece.Get<GamePiece>() is { } child)
        {
            NotifyChildAdded(child);
        }
    }

    public virtual void NotifyChildAdded(GamePiece childPiece)
    {
    }

    public virtual void NotifyChildRemoved(GamePiece childPiece)
    {
    }

    public List<Renderer> ChildRenderers() => Owner.GetAllInChildren<Renderer>();

    /// <summary>While its object lingers it must not be picked up again, nor have anything dropped on it.</summary>
    internal void LeaveBoard()
    {
        HasLeftBoard = true;
        WorldInteraction.Instance?.RemoveDragDestination(Transform);
        foreach (var collider in Owner.GetAllInChildren<Collider>())
        {
            collider.Enabled &= collider.Owner.GetInParents<GamePiece>() != this;
        }
    }

    protected override void OnDestroy()
    {
        ReleaseActionCount();
        WorldInteraction.Instance?.RemoveDragDestination(Transform);
        RecycleHighlightPiece();
    }

    private Vector3 StackPoint() =>
        stackedObjectSocket.IfAlive()?.Position ?? Transform.Position + (Axis.Up * StackHeight());

    private sealed class State
    {
        public int ActionsRunning;
        public int Settling;
        public SceneObject? SuperHighlight;
    }
}
