/*
 * Moves a dragged icon with the pointer and works out where it could be dropped. FollowPointer
 * calls UpdateDrag once a frame, which looks for a slot when dragTargetInventory is set and
 * otherwise for a destination in the world. SetHoveredDragDestination acts only when that
 * destination changes: it shows a highlight and perhaps a preview over a valid target, or lights
 * the possible targets again. Whatever is lit goes through Highlight into highlightedPieces, so
 * that ResetHighlights can undo it.
 */
namespace Vernholt.Game;

// Following the pointer, and showing where the item may go.
public sealed partial class UI_InventoryItemDisplay
{
    private const float PreviewLift = 0.08f;

    /// <summary>
    /// A handler can be in here twice, once as a valid target and once as the hovered one; it is
    /// then simply reset twice.
    /// </summary>
    private readonly List<DragDestinationHandler> highlightedPieces = [];
    private SceneObject? dragDestinationPreviewObject;
    private DragDestinationHandler? hoveredObject;
    /// <summary>
    /// Worked out only when the hovered object changes, so AcceptingDestination asks Accepts again
    /// whenever it is read.
    /// </summary>
    private bool hoveredPieceIsValidTarget;
    private bool wasBlocked;

    public UI_InventoryItemSlot? dragTargetUnderMouse { get; private set; }

    /// <summary>The destination that a release would drop the item on right now.</summary>
    public DragDestinationHandler? AcceptingDestination =>
        hoveredPieceIsValidTarget && !IsBlocked && Accepts(hoveredObject) ? hoveredObject : null;

    private static List<SceneObject> raycasts => PerGame<State>.Value.Hits;

    // The input layer's own answer may be a frame old.
    private static bool IsBlocked =>
        WorldInteraction.IsNonInteractiveMode || GardenGame.IsPaused || BoardHandler.Instance is { IsAtRest: false };

    public void UpdateDrag(bool checkForRelease)
    {
        // The item stays in the inventory while it is dragged, so its slot must count at least 1
        // here.
        if (App.Build.IsDebug && myInventory.GetItemCount(inventoryIndex) == 0)
        {
            Log.Error("Inventory had count of 0 while dragging item", this);
        }

        var pointer = Widget.Canvas!.Camera.ScreenToWorldPoint(Input.PointerPosition, 0);
        Transform.Position = pointer with { Z = Transform.Position.Z };
        if (dragTargetInventory is null)
        {
            UpdateHoveredDestination();
        }
        else
        {
            UpdateUnderMouseInventorySlot();
            dragTargetInventory.HighlightValidTargetSlots(this);
        }

        // Last, because a quick drag arrives and lets go within one frame.
        if (checkForRelease && !Input.IsHeld(Key.MouseLeft))
        {
            StopDrag(false);
        }
    }

    public void UpdateUnderMouseInventorySlot() => dragTargetUnderMouse = SlotUnderPointer(dragTargetInventory!);

    public void SetHoveredDragDestination(DragDestinationHandler? hovered, Transform? hoveredTransform)
    {
        // Without this a still pointer would build a new preview and pulse the device in every
        // frame.
        if (hovered == hoveredObject)
        {
            return;
        }

        var previous = hoveredObject;
        hoveredObject = hovered;
        hoveredPieceIsValidTarget = Accepts(hovered);
        WorldInteraction.Instance?.SetInventoryDragTarget(hoveredPieceIsValidTarget ? hovered as GamePiece : null);
        if (hoveredPieceIsValidTarget)
        {
            ShowHover(hovered!, hoveredTransform!, previous);
        }
        else if (draggingItem)
        {
            HighlightInteractablePieces();
        }

        // The icon's own model gives way over a valid target, even where no preview is shown, and
        // returns when the hover moves to nothing or to something that refuses the item.
        itemSpawnRoot.Owner.SetActive(!hoveredPieceIsValidTarget);
    }

    /// <summary>Lights every destination that accepts the item. Outside a round, only meta items have any.</summary>
    public void HighlightInteractablePieces()
    {
        ResetHighlights();
        var game = GardenGame.Instance;
        var playing = game.mGameState == GameState.Playing;
        if (!playing && myInventory != game.metaInventory)
        {
            return;
        }

        var mode = playing ? GameState.Playing : GameState.Meta;
        foreach (var destination in WorldInteraction.Instance?.GetDragDestinations(mode) ?? [])
        {
            if (destination.dragHandler is null)
            {
                Log.Error("Found a null drag destination! This shouldn't happen.");
            }
            else if (Accepts(destination.dragHandler))
            {
                Highlight(destination.dragHandler, HighlightState.ValidTarget);
            }
        }
    }

    /// <summary>Lights only the six cells around one, to show the item's reach.</summary>
    public void HighlightRadiusPieces(GridCoordAxial cell)
    {
        ResetHighlights();
        foreach (var piece in WorldInteraction.Instance?.currentGrid?.PiecesAround(cell) ?? [])
        {
            Highlight(piece.ParentMostGamePiece(), HighlightState.ValidTarget);
        }
    }

    public void ResetHighlights()
    {
        dragDestinationPreviewObject.IfAlive()?.Destroy();
        foreach (var handler in highlightedPieces)
        {
            // A handler destroyed since it was lit cannot be set back. The type test below still
            // works on it, so a piece that is gone passes without an error.
            if (IsLive(handler))
            {
                handler.SetHighlightState(HighlightState.Default);
            }
            else if (handler is not GamePiece)
            {
                // Pieces come and go while an item is held; other destinations should not.
                Log.Error("Found a null handler in UI_InventoryItemDisplay.highlightedPieces");
            }
        }

        highlightedPieces.Clear();
    }

    /// <summary>
    /// Puts one handler back to how it looks without the pointer: lit if it still accepts the item,
    /// plain if not, untouched if it is gone.
    /// </summary>
    public void ResetObjectHighlight(DragDestinationHandler handler)
    {
        if (Accepts(handler))
        {
            Highlight(handler, HighlightState.ValidTarget);
        }
        else if (IsLive(handler))
        {
            handler.SetHighlightState(HighlightState.Default);
        }
    }

    /// <summary>
    /// Must be false for null, as Accepts goes on to call the handler.
    /// </summary>
    private static bool IsLive(DragDestinationHandler? handler) => (handler as Component).IsAlive();

    private static UI_InventoryItemSlot? SlotUnderPointer(UI_InventoryDisplay display)
    {
        WidgetInput.RayCast(Input.PointerPosition, raycasts);
        UI_InventoryItemSlot? found = null;
        // The last matching hit wins: with slots A and then B in the list, B is returned. Slots of
        // other displays are passed over.
        foreach (var hit in raycasts)
        {
            if (hit.Get<UI_InventoryItemSlot>() is { } slot && hit.Transform.IsChildOf(display.Transform))
            {
                found = slot;
            }
        }

        return found;
    }

    private bool Accepts(DragDestinationHandler? handler) =>
        IsLive(handler) && handler!.IsValidDragTargetFor(itemDefinition);

    private void Highlight(DragDestinationHandler handler, HighlightState state)
    {
        handler.SetHighlightState(state);
        highlightedPieces.Add(handler);
    }

    private void UpdateHoveredDestination()
    {
        var blocked = IsBlocked;
        // Must come before the hover is set below, because the reset in here would wipe a new
        // hover's highlight and preview.
        if (wasBlocked && !blocked)
        {
            // The board has changed while the item was held.
            HighlightInteractablePieces();
        }

        wasBlocked = blocked;

        // Over its own row the item is being put back, whatever lies behind that.
        var input = blocked || SlotUnderPointer(myInventoryDisplay) is not null ? null : WorldInteraction.Instance;
        var underPointer = input?.underMouseObject.IfAlive();
        // While blocked or over the item's own row, input is null and so are both arguments, which
        // ends the hover. Otherwise a game piece goes before a handler on the object.
        SetHoveredDragDestination(
            input?.HoveredGamePiece ?? underPointer?.Get<DragDestinationHandler>(), underPointer?.Transform);
    }

    private void ShowHover(DragDestinationHandler hovered, Transform at, DragDestinationHandler? previous)
    {
        // Going straight from one valid target to the next runs no reset, so the old preview and
        // highlight are undone here.
        dragDestinationPreviewObject.IfAlive()?.Destroy();
        if (previous is not null)
        {
            ResetObjectHighlight(previous);
        }

        if (hovered.GetDragHoverPreviewPrefab(itemDefinition) is not null)
        {
            dragDestinationPreviewObject =
                itemDefinition.spawnPrefab!.Owner.Instantiate(at.ToWorldPoint(Axis.Up * PreviewLift), at.Rotation);
            MakeInert(dragDestinationPreviewObject);
        }

        Highlight(hovered, HighlightState.InventoryDragHover);
        if (itemDefinition.areaOfEffectRadius > 0 && hovered is GamePiece piece)
        {
            // This resets first, so the hover highlight just set is cleared and the preview
            // destroyed. The marker must be made afterwards, or it would go too.
            HighlightRadiusPieces(piece.gridLocation);
            dragDestinationPreviewObject =
                itemDefinition.areaOfEffectMarker?.Instantiate(piece.Transform.Position, Quaternion.Identity);
        }

        App.Host.Pulse(HapticPulse.Light);
    }

    private sealed class State
    {
        public readonly List<SceneObject> Hits = [];
    }
}
