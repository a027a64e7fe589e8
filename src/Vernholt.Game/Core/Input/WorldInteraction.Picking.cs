/*
 * Finds the object under the pointer or the gamepad's cursor, turns it into a game piece and shows
 * the hover. Pick is the entry for each pass: GetUnderMouseObject finds the object, by a ray for
 * the pointer or by cell for the gamepad, and GetTargetGamePieceForObject goes from it to the top
 * of its stack. ForceUpdate hands a changed result to OnHoverNewPiece, which also moves
 * mControllerHover, so StepCursor always starts from the cell of the last hovered piece.
 */
namespace Vernholt.Game;

// What the pointer, or the gamepad's cursor, is over.
public sealed partial class WorldInteraction
{
    public const int LAYERMASK_DEFAULT = 1 << 0;
    public const int LAYERMASK_META_ARROWS = 1 << 9;
    public const int LAYERMASK_META_HINTS = 1 << 10;
    public const int LAYERMASK_META_PLANTS = 1 << 11;
    public const int LAYERMASK_POSTPROCESS = 1 << 12;
    public const int LAYERMASK_GAME_PLANTS = 1 << 14;

    /// <summary>
    /// LAYERMASK_POSTPROCESS is the one mask declared above that is left out, so the picking ray
    /// passes objects on that layer.
    /// </summary>
    public const int LAYER_MASK_INTERACTION = LAYERMASK_DEFAULT | LAYERMASK_META_ARROWS | LAYERMASK_META_HINTS
        | LAYERMASK_META_PLANTS | LAYERMASK_GAME_PLANTS;

    private const float PickingReach = 50;
    private const float StickThreshold = 0.5f;
    private const float CursorStepSeconds = 0.15f;

    private GamePiece? mHoveredGamePiece;
    private CameraOverrideTrigger? underMouseCameraTrigger;
    private SceneObject? highlightGlowObject;
    private GridCoordAxial mControllerHover;
    private float lastChange;

    public SceneObject? underMouseObject { get; private set; }

    public GamePiece? HoveredGamePiece => mHoveredGamePiece.IfAlive();

    private static bool IsOverWidget => WidgetInput.IsPointerOverWidget;

    /// <param name="hitPosition">Where it is hit; with nothing under the pointer, a point on the grid's plane.</param>
    public SceneObject? GetUnderMouseObject(out Vector3 hitPosition)
    {
        hitPosition = Vector3.Zero;
        if (Mode == ControlMode.InputMode.GAMEPAD)
        {
            // StepCursor gives the root tile of a new cell. With no step, the top piece of the
            // current cell is picked again, so the hover stays put.
            var piece = StepCursor() ?? currentGrid?.GetGamePieceAt(mControllerHover, getStacked: true);
            hitPosition = piece?.Transform.Position ?? Vector3.Zero;
            return piece?.Owner;
        }

        if (Camera.Main is not { } camera)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        if (Picking.Cast(ray, PickingReach, LAYER_MASK_INTERACTION) is { } hit)
        {
            hitPosition = hit.Point;
            return hit.Owner;
        }

        // The plane gives UpdateDrag a point to measure from even when the pointer is over empty
        // space.
        if (currentGrid is { } grid && ray.HitsPlane(grid.Transform.Position, Axis.Up, out var ground))
        {
            hitPosition = ground;
        }

        return null;
    }

    /// <summary>The top of the stack that an object belongs to.</summary>
    public GamePiece? GetTargetGamePieceForObject(SceneObject? obj)
    {
        var piece = obj?.Get<GamePiece>();
        // An object with no piece of its own, such as a part of a model, belongs to the nearest
        // parent piece in the current grid. A drag destination is left out of this search and
        // yields no piece.
        if (piece is null && obj?.Get<DragDestinationHandler>() is null && currentGrid is { } grid)
        {
            // A piece of another grid that stands in the way is passed over.
            for (var parent = obj?.Transform.Parent; piece is null && parent is not null; parent = parent.Parent)
            {
                var owner = parent.Owner.Get<GamePiece>();
                piece = owner?.Transform.IsChildOf(grid.Transform) == true ? owner : null;
            }
        }

        while (piece?.StackedGamePiece() is { } above)
        {
            piece = above;
        }

        return piece;
    }

    private GamePiece? Pick(out Vector3 hitPoint)
    {
        underMouseObject = GetUnderMouseObject(out hitPoint);
        // Camera triggers count only outside a round; during one, a press goes to the pieces.
        underMouseCameraTrigger =
            game.mGameState == GameState.Playing ? null : underMouseObject?.Get<CameraOverrideTrigger>();
        return GetTargetGamePieceForObject(underMouseObject);
    }

    /// <summary>The tile that the stick moves the cursor to in this frame, if any.</summary>
    private GamePiece? StepCursor()
    {
        var stick = new Vector3(inputPlayer?.Axis("Horizontal") ?? 0, 0, inputPlayer?.Axis("Vertical") ?? 0);
        // The cursor moves at most once per CursorStepSeconds while the stick is held, and a stick
        // pushed half way or less does nothing.
        if (stick.Length() <= StickThreshold || Clock.Now - lastChange <= CursorStepSeconds)
        {
            return null;
        }

        var (nearest, smallestAngle) = (0, float.MaxValue);
        for (var i = 0; i < GridUtilities.Directions; i++)
        {
            var angle = Maths.Angle(Rotations.About(Axis.Up, 60 * i).Rotate(Axis.Right), stick);
            if (angle < smallestAngle)
            {
                (nearest, smallestAngle) = (i, angle);
            }
        }

        // The rotations tried above and the grid's directions run opposite ways round, so the
        // index is mirrored: with six directions, nearest 1 becomes 5, and the modulo keeps 0 at 0
        // instead of 6.
        var direction = (GridUtilities.Directions - nearest) % GridUtilities.Directions;
        var cell = GridUtilities.Neighbor(mControllerHover, direction);
        // The cursor refuses empty cells and rocks. While a piece is selected, it can only go to
        // cells next to that piece, which are the ones a move could reach.
        if (currentGrid?.GetGamePieceAt(cell, getStacked: false) is not { mType: not PieceType.Rock } tile
            || (mSelectedPiece.IsAlive() && !GridUtilities.AreLocationsAdjacent(mSelectedPiece.gridLocation, cell)))
        {
            return null;
        }

        lastChange = Clock.Now;
        return tile;
    }

    private void OnHoverNewPiece(GamePiece? newPiece)
    {
        var old = mHoveredGamePiece;
        // The field must change before the old piece is reset, or ResetPieceState would still find
        // it hovered and leave it lit.
        mHoveredGamePiece = newPiece;
        ResetPieceState(old);
        if (newPiece is null)
        {
            highlightGlowObject?.SetActive(false);
            return;
        }

        if (newPiece == mSelectedPiece)
        {
            // Coming back to the selected piece works out its targets again and restores their
            // highlights.
            SelectObject(newPiece, forceReselect: true);
        }

        mControllerHover = newPiece.gridLocation;
        // With a selection, the highlights of the valid targets stay as they are, and the hover
        // does not paint over them.
        if (!mSelectedPiece.IsAlive() && newPiece != mHoveredInventoryDragTarget)
        {
            newPiece.SetHighlightState(HighlightState.Hovering);
        }

        if (Mode is ControlMode.InputMode.MOUSE or ControlMode.InputMode.GAMEPAD)
        {
            highlightGlowObject?.Transform.SetPose(newPiece.Transform.Position, newPiece.Transform.Rotation);
            highlightGlowObject?.SetActive(Mode == ControlMode.InputMode.GAMEPAD || newPiece.CanBeHighlighted());
        }

        if (Mode == ControlMode.InputMode.MOUSE && mSelectedPiece.IfAlive()?.Get<BendController>() is { } bend)
        {
            // The selected piece leans to the midpoint between itself and a neighbour it can move
            // to, as a preview: from x = 0 towards x = 2, it bends to x = 1.
            if (CanMove(mSelectedPiece!, newPiece))
            {
                bend.SetTargetBendPoint((bend.Transform.Position + newPiece.Transform.Position) / 2, snap: true);
            }
            else
            {
                bend.ResetBend(snap: false);
            }
        }
    }
}
