/*
 * Carries a selection from press to move. OnPressDown selects a piece, or moves the earlier
 * selection onto a pressed neighbour; UpdateDrag then picks a target by the direction of the drag,
 * and OnPressUp plays the move if there is one. Both ways of moving call DoInteraction and then
 * queue the action for the board. SelectObject and DeselectObject keep mSelectedPiece, mDragTarget
 * and mValidDragTargets in step, and ResetPieceState derives a piece's highlight from them, so
 * these fields must be updated before it is called.
 */
namespace Vernholt.Game;

// A press selects a piece, a drag of half a cell chooses one of its neighbours, and the release makes the move.
public sealed partial class WorldInteraction
{
    private const float DragThreshold = GridUtilities.GRID_RADIUS * 0.5f;

    /// <summary>The neighbours that the selected piece can go to; null in the other slots.</summary>
    private readonly GamePiece?[] mValidDragTargets = new GamePiece?[GridUtilities.Directions];

    /// <summary>
    /// The reference can outlast the piece it names, so readers go through GetSelectedPiece or
    /// check IsAlive.
    /// </summary>
    private GamePiece? mSelectedPiece;
    private GamePiece? mDragTarget;
    private bool mouseDown;
    private Vector3 dragStartPos;

    /// <summary>With null when nothing is selected any more.</summary>
    public event Action<GamePiece?>? onSelectedItemChanged;

    public GamePiece? GetSelectedPiece() => mSelectedPiece.IfAlive();

    public void ForceDeselectObject() => DeselectObject();

    public bool IsCurrentValidDragTarget(GamePiece piece) => Array.IndexOf(mValidDragTargets, piece) >= 0;

    private static bool CanMove(GamePiece piece, GamePiece target) =>
        GridUtilities.AreLocationsAdjacent(piece.gridLocation, target.gridLocation) && piece.CanInteractWith(target);

    private void OnPressDown(Vector3 hitPoint)
    {
        if (currentGrid is not { } grid)
        {
            return;
        }

        mouseDown = true;
        // It is read before DeselectObject clears it. A press on the piece that was already
        // selected matches no branch below, and so just deselects it.
        var previous = GetSelectedPiece();
        DeselectObject();
        if (underMouseCameraTrigger is { } trigger)
        {
            // A trigger takes the press even while the camera is blending and the override is
            // skipped.
            if (MetaWorldCamera.Instance is { IsDoingBlend: false })
            {
                trigger.DoOverride();
            }

            return;
        }

        if (HoveredGamePiece is not { } pressed)
        {
            return;
        }

        // In debug builds, Shift and a press spawn the debug prefab on the pressed cell instead of
        // selecting, and Alt makes it a stacked piece.
        if (App.Build.IsDebug && Input.IsHeld(Key.LeftShift) && game.mDebugPrefab is { } template)
        {
            grid.SpawnGamePiece(pressed.gridLocation, template, createdAsStacked: Input.IsHeld(Key.LeftAlt), 0);
        }
        else if (previous is not null && CanMove(previous, pressed))
        {
            previous.DoInteraction(pressed);
            previous.Get<BendController>()?.SetTargetBendPoint(pressed.Transform.Position, snap: true);
            previous.Get<BendController>()?.ResetBend(snap: false);
            QueuePlayerDidAction(MoveEvent(previous, pressed), clearUndo: false);
        }
        else if (pressed != previous && pressed.CanBeSelected())
        {
            SelectObject(pressed, forceReselect: false);
            dragStartPos = hitPoint;
        }
    }

    private void UpdateDrag(Vector3 hitPoint)
    {
        // ForceUpdate calls this only with a live selection.
        var selected = mSelectedPiece!;
        var delta = hitPoint - dragStartPos;
        selected.Get<BendController>()?.SetTargetBendPoint(selected.Transform.Position + delta, snap: true);
        // The height is dropped so that only movement across the board chooses the direction. The
        // bend above still follows the full offset.
        if (NeighborToward(selected, delta with { Y = 0 }) is { } target && selected.CanInteractWith(target))
        {
            SetDragTarget(target);
        }
        else if (mDragTarget is not null)
        {
            UnsetDragTarget();
        }
    }

    private GamePiece? NeighborToward(GamePiece piece, Vector3 drag)
    {
        // Dragging back to within the threshold yields no neighbour, which makes UpdateDrag drop
        // the target; a release there makes no move.
        if (drag.Length() <= DragThreshold || currentGrid is not { } grid)
        {
            return null;
        }

        var (best, bestAlignment) = (0, float.MinValue);
        for (var direction = 0; direction < GridUtilities.Directions; direction++)
        {
            // Among direction vectors of equal length, the largest dot product belongs to the one
            // that points closest to the drag.
            var alignment = Vector3.Dot(GridUtilities.CubeDirToVectorDir(direction, grid.Transform), drag);
            if (alignment > bestAlignment)
            {
                (best, bestAlignment) = (direction, alignment);
            }
        }

        return grid.GetGamePieceAt(GridUtilities.Neighbor(piece.gridLocation, best), getStacked: true);
    }

    private void SetDragTarget(GamePiece target)
    {
        // This runs on every frame of a drag, so the pulse is kept for a change from one target to
        // another.
        if (mDragTarget is not null && mDragTarget != target)
        {
            UnsetDragTarget();
            App.Host.Pulse(HapticPulse.Light);
        }

        mDragTarget = target;
        // The other targets lose their highlight while one is chosen; UnsetDragTarget brings them
        // back by reselecting.
        foreach (var other in mValidDragTargets)
        {
            if (other != target)
            {
                other?.SetHighlightState(HighlightState.Default);
            }
        }

        target.SetHighlightState(HighlightState.GameplayDragHover);
    }

    private void UnsetDragTarget()
    {
        mDragTarget?.SetHighlightState(HighlightState.ValidTarget);
        mDragTarget = null;
        if (mSelectedPiece.IsAlive())
        {
            SelectObject(mSelectedPiece, forceReselect: true);
        }
    }

    private void OnPressUp()
    {
        mouseDown = false;
        if (GetSelectedPiece() is { } selected)
        {
            selected.Get<BendController>()?.ResetBend(snap: false);
            if (mDragTarget.IfAlive() is { } target)
            {
                selected.DoInteraction(target);
                // Deselecting clears mDragTarget, so the move below is described from the locals.
                DeselectObject();
                QueuePlayerDidAction(MoveEvent(selected, target), clearUndo: false);
            }
        }

        // A mouse keeps its selection, for a click on a neighbour.
        if (Mode != ControlMode.InputMode.MOUSE)
        {
            DeselectObject();
        }
    }

    private void SelectObject(GamePiece piece, bool forceReselect)
    {
        if (piece != mSelectedPiece)
        {
            DeselectObject();
        }
        else if (!forceReselect)
        {
            return;
        }

        piece.SetHighlightState(HighlightState.Selected);
        // This overwrites every slot, with null for a cell without a piece, so nothing is left
        // from an earlier selection. The loop then clears the neighbours that the piece cannot
        // interact with.
        currentGrid?.GetAdjacentPieces(piece.gridLocation, mValidDragTargets);
        foreach (ref var neighbor in mValidDragTargets.AsSpan())
        {
            neighbor = neighbor is not null && piece.CanInteractWith(neighbor) ? neighbor : null;
            neighbor?.SetHighlightState(HighlightState.ValidTarget);
        }

        mSelectedPiece = piece;
        onSelectedItemChanged?.Invoke(piece);
        App.Host.Pulse(HapticPulse.Light);
        // The piece gets its click last, when the selection and its targets are already in place.
        // A forced reselect sends it again, along with the event and the pulse.
        piece.OnGameplayEvent(GameplayEventType.OnMouseClick, piece.myGrid, null);
    }

    private void DeselectObject()
    {
        // Only null returns early: a selection whose piece was destroyed must still release its
        // targets and notify listeners.
        if (mSelectedPiece is not { } piece)
        {
            return;
        }

        mSelectedPiece = mDragTarget = null;
        ResetPieceState(piece);
        for (var slot = 0; slot < mValidDragTargets.Length; slot++)
        {
            var target = mValidDragTargets[slot];
            // The slot is emptied first, or ResetPieceState would find the piece in the array and
            // light it as a valid target again.
            mValidDragTargets[slot] = null;
            ResetPieceState(target);
        }

        onSelectedItemChanged?.Invoke(null);
        piece.IfAlive()?.Get<BendController>()?.ResetBend(snap: false);
    }

    /// <summary>
    /// The first match wins, so a piece that is both a valid target and hovered shows as
    /// ValidTarget. With null, nothing is evaluated.
    /// </summary>
    private void ResetPieceState(GamePiece? piece) => piece?.SetHighlightState(piece switch
    {
        _ when piece == mSelectedPiece => HighlightState.Selected,
        _ when piece == mHoveredInventoryDragTarget => HighlightState.InventoryDragHover,
        _ when IsCurrentValidDragTarget(piece) => HighlightState.ValidTarget,
        _ when piece == mHoveredGamePiece => HighlightState.Hovering,
        _ => HighlightState.Default,
    });
}
