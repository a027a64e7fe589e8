namespace Vernholt.Game;

/// <summary>Waits on a piece until the player clicks a bare tile beside it, and then moves the piece there.</summary>
public sealed class GamePiece_PieceMover : GamePiece
{
    /// <summary>The camera override that its scripts may add, and that ends with the move.</summary>
    public const string CameraID = "MoverZoom";

    private readonly List<GridCoordAxial> mEmptyAndAdjacent = [];
    private readonly List<GamePiece> litTiles = [];

    /// <summary>Shown on the piece as it is moved.</summary>
    public SceneObject? warpParticlePrefab;

    /// <summary>Seconds from the click to the move.</summary>
    public float moveDelay;

    public override bool PrefabCheckIsValidDragTarget(GamePiece target) =>
        target.myGrid.PiecesAround(target.gridLocation).Exists(static piece => piece.IsBare);

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        if (type != GameplayEventType.Spawned)
        {
            return;
        }

        mGoingAway = true;
        litTiles.AddRange(ownerGrid.PiecesAround(gridLocation).FindAll(static piece => piece.IsBare));
        mEmptyAndAdjacent.AddRange(litTiles.Select(static tile => tile.gridLocation));
        LightBareTiles();
        WorldInteraction.Instance?.StartMoveMode(this);
        TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.PU, VernholtStats.PIECEMOVER_USED);
    }

    /// <summary>A creature or a pickup may have landed on a target since the drop.</summary>
    public override bool CanInteractWith(GamePiece other) =>
        other.IsBare && mEmptyAndAdjacent.Contains(other.gridLocation);

    public override void DoInteraction(GamePiece other) => StartRoutine(DoMove(other));

    protected override void OnFrame() => LightBareTiles();

    // Here, so that a mover that is cancelled leaves nothing behind either.
    protected override void OnDestroy()
    {
        if (mEmptyAndAdjacent.Count > 0)
        {
            litTiles.ForEach(static tile => tile.IfAlive()?.SetHighlightState(HighlightState.Default));
            MetaWorldCamera.Instance?.EndCameraOverrideByID(CameraID);
        }

        base.OnDestroy();
    }

    private void LightBareTiles()
    {
        foreach (var tile in litTiles)
        {
            tile.IfAlive()?.SetHighlightState(tile.IsBare ? HighlightState.ValidTarget : HighlightState.Default);
        }
    }

    private IEnumerator<Wait> DoMove(GamePiece other)
    {
        IncrementActionCount();
        var moved = PieceBelow!;
        LeaveStack();
        ModelAnimator?.SetTrigger("move");
        litTiles.Remove(other);
        other.SetHighlightState(HighlightState.Default);
        if (warpParticlePrefab is { } warp)
        {
            warp.Instantiate(Transform.Position, warp.Transform.Rotation, moved.Transform).Destroy(2);
        }

        yield return Wait.Seconds(moveDelay);
        var start = moved.Transform.Position;
        moved.MoveOnto(other);
        if (moved is GamePiece_Monolith monolith)
        {
            monolith.CleanupBeams();
            monolith.CheckForBrokenBeams();
            monolith.mProcessed = false;
        }

        myGrid.CheckForMonolithConnections();
        moved.LeapFrom(start);
        DecrementActionCount();
        Owner.Destroy();
    }
}
