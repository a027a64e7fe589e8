/*
 * Takes an icon out of its slot when a drag starts, and decides on release where it ends up.
 * TryDragStart ends any earlier drag, records the icon as the dragged one and detaches it through
 * TakeFromSlot. StopDrag clears that record, then tries the slot under the pointer, then the
 * icon's accepting destination, and otherwise sends the icon home. The record is shared by the
 * displays of a game, so only one icon is dragged at a time.
 */
namespace Vernholt.Game;

// The beginning and the end of a drag.
public partial class UI_InventoryDisplay
{
    public event UI_InventoryItemDisplay.DragEvent onDraggedItemFailedPlacement = delegate { };

    /// <summary>The icon that is being dragged, out of whichever display.</summary>
    public static UI_InventoryItemDisplay? currentDraggedItem
    {
        // An icon destroyed in mid-drag reads as null, so no caller has to test for it.
        get => PerGame<State>.Value.Dragged.IfAlive();
        private set => PerGame<State>.Value.Dragged = value;
    }

    /// <summary>The power-up screen shows the descriptions for both displays while the player is choosing.</summary>
    private static UIScreen_PowerupInventory? ChoiceScreen =>
        GardenGame.Existing?.mGameState == GameState.PregamePowerupSelect ? UIManager.Instance?.screen_Powerups : null;

    public static bool IsDraggingItem() => currentDraggedItem is not null;

    /// <summary>Sends the dragged icon, if any, back to its slot.</summary>
    public static void ForceReleaseDraggedItem() => currentDraggedItem?.StopDrag(true);

    /// <summary>
    /// Forgets the icon without ending its drag: highlights and descriptions stay as they are.
    /// </summary>
    public static void StaticReset() => currentDraggedItem = null;

    /// <summary>
    /// True during a drag too, since TryDragStart puts the dragged icon in the same list.
    /// </summary>
    public bool HasAnimatingItems() => animatingItems.Count > 0;

    /// <summary>Lets go of this display's dragged icon where it is.</summary>
    public void ForceDropDraggedItems() => animatingItems.Find(static icon => icon.draggingItem)?.StopDrag(false);

    /// <summary>
    /// Returns false, with nothing changed, for an icon that is already dragged or is disabled.
    /// </summary>
    public virtual bool TryDragStart(UI_InventoryItemDisplay item)
    {
        if (item.draggingItem)
        {
            Log.Error("Canceling StartDrag because draggingItem was already true", item);
            return false;
        }

        if (item.itemIsDisabled)
        {
            return false;
        }

        // A release and a new press can fall into one frame, before the earlier icon has noticed.
        ForceReleaseDraggedItem();
        // Must follow the release above, because StopDrag sets this to null.
        currentDraggedItem = item;
        WorldInteraction.Instance?.NotifyInventoryDragStarted(item.itemDefinition);
        item.HighlightInteractablePieces();
        item.SetHoveredDragDestination(null, null);
        item.draggingItem = true;
        // The icon is about to lose its place in inventoryItems; this list keeps track of it until
        // the drag succeeds.
        animatingItems.Add(item);
        TakeFromSlot(item);
        ShowDescription(item);
        UpdateSlotDisplay(item.inventoryIndex, -1);
        WorldInteraction.Instance?.ForceUpdate();
        // Gives the icon its first update at once, without looking for a release, so the drag
        // cannot end inside its own start.
        item.UpdateDrag(checkForRelease: false);
        return true;
    }

    public void StopDrag(UI_InventoryItemDisplay item, bool forceReturnToInventory)
    {
        WorldInteraction.Instance?.NotifyInventoryDragEnded();
        // Cleared before the description is hidden: HideDescription leaves the panel open while
        // this display still has a dragged icon.
        currentDraggedItem = null;
        item.draggingItem = false;
        item.ResetHighlights();
        WorldInteraction.Instance?.SetInventoryDragTarget(null);
        item.dragTargetInventory?.UnhighlightValidTargetSlots();

        // A forced return, or an icon that no longer matches its slot, rules out both kinds of
        // drop below.
        var mayDrop = !forceReturnToInventory && item.MatchesSlot;
        // When TryDropItem refuses, the destination is still tried before the icon goes home.
        if (mayDrop && item.dragTargetUnderMouse is { } slot && item.dragTargetInventory!.TryDropItem(item, slot))
        {
            ItemDragSucceeded(item);
            item.Discard();
        }
        else if (mayDrop && item.AcceptingDestination is { } destination)
        {
            ItemDragSucceeded(item);
            inventory!.RemoveItem(item.inventoryIndex);
            destination.DoDragRelease(item.itemDefinition, item.inventoryIndex);
            item.Discard();
        }
        else
        {
            ItemDragFailed(item);
            SendHome(item);
        }
    }

    /// <summary>Adds another display's item to one of these slots, unless that holds something else.</summary>
    public bool TryDropItem(UI_InventoryItemDisplay item, UI_InventoryItemSlot slot)
    {
        var index = uiItemSlots.IndexOf(slot);
        // The index is -1 for a slot of another display. A slot holding item A accepts another A
        // and refuses B; an empty one accepts either.
        if (index < 0 || (inventory!.TryGetItemDefAtIndex(index) is { } held && held != item.itemDefinition))
        {
            return false;
        }

        inventory.AddItemAtIndex(item.itemDefinition, index, slot.Transform.Position, true, false);
        return true;
    }

    public virtual void ItemDragSucceeded(UI_InventoryItemDisplay item)
    {
        HideDescription(item);
        animatingItems.Remove(item);
    }

    /// <summary>
    /// Unlike a success, this leaves the icon in animatingItems, as it still has to get back to its
    /// slot.
    /// </summary>
    public virtual void ItemDragFailed(UI_InventoryItemDisplay item)
    {
        onDraggedItemFailedPlacement(item);
        HideDescription(item);
    }

    public void HighlightValidTargetSlots(UI_InventoryItemDisplay item)
    {
        if (dragTargetHighlightPrefab is null)
        {
            Log.Error("Didn't have drag target highlight prefab! ", Owner);
            return;
        }

        // inventoryItems and uiItemSlots run in parallel, so one index means the same slot in
        // both.
        for (var index = 0; index < inventoryItems.Count; index++)
        {
            // Only empty slots without a highlight get one, so a second call adds no duplicates.
            if (inventoryItems[index] is null && uiItemSlots[index] is { highlightItem: null } slot)
            {
                slot.highlightItem = dragTargetHighlightPrefab.Instantiate(slot.Transform);
                slot.highlightItem.Name = "InventoryTargetHighlight";
            }
        }
    }

    public void UnhighlightValidTargetSlots()
    {
        foreach (var slot in uiItemSlots)
        {
            slot.highlightItem.IfAlive()?.Destroy();
            // Set to null even if the highlight was already destroyed, or
            // HighlightValidTargetSlots would pass over this slot next time.
            slot.highlightItem = null;
        }
    }

    // A slot that still has something to show gets a new icon, and the dragged one will not be needed again.
    private void TakeFromSlot(UI_InventoryItemDisplay item)
    {
        var index = item.inventoryIndex;
        // The slot may already show a different icon, which must be left in place.
        if (inventoryItems[index] != item)
        {
            return;
        }

        inventoryItems[index] = null;
        // With a count of 2 a new icon fills the slot while this one is dragged; with a count of 1
        // the slot stays empty unless items are permanent.
        if (permanentItems || inventory!.GetItemCount(index) >= 2)
        {
            item.Name = "ToDeleteOnRelease";
            item.DisableDrag();
            inventoryItems[index] = CreateItemDisplay(index, item.Transform.Position);
        }
    }

    private void SendHome(UI_InventoryItemDisplay item)
    {
        // A discarded icon has no way back and must not be moved.
        if (item.IsDiscarded)
        {
            return;
        }

        item.SetHoveredDragDestination(null, null);
        if (item.IsRunning)
        {
            ReturnItemToHomePosition(item);
        }
        else
        {
            item.TeleportToSlot();
        }
    }

    private void ShowDescription(UI_InventoryItemDisplay item)
    {
        // Without a panel or a text, whatever is showing stays as it is.
        if (descriptionRoot is null || item.itemDefinition.description.IsEmpty)
        {
            return;
        }

        if (ChoiceScreen is { } screen)
        {
            screen.EnableDraggedDescription(item);
            return;
        }

        descriptionRoot.SetActive(true);
        description?.Text = item.itemDefinition.description.Text;
    }

    private void HideDescription(UI_InventoryItemDisplay item)
    {
        // While the player is choosing, the screen closes the description, and this display's own
        // panel is left alone.
        if (descriptionRoot is not null && ChoiceScreen is { } screen)
        {
            screen.DisableDraggedDescription(item);
        }
        else if (currentDraggedItem?.myInventoryDisplay != this)
        {
            // Not for an icon that arrives while the player is reading about another.
            descriptionRoot?.SetActive(false);
        }
    }

    private sealed class State
    {
        public UI_InventoryItemDisplay? Dragged;
    }
}
