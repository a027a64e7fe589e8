namespace Vernholt.Game;

/// <summary>
/// The player's stock of power-ups before a round. Dragging one into the round's inventory chooses it and leaves the
/// stock as it is; dragging it out again drops the choice.
/// </summary>
public sealed class UI_InventoryDisplay_PowerupSelect : UI_InventoryDisplay
{
    private UI_InventoryItemDisplay? currentlyDisplayed;
    private int currentEnergyCost;

    /// <summary>The round screen's display.</summary>
    public UI_InventoryDisplay gameInventoryDisplay = null!;

    public Label powerupName = null!;
    public GuideCreature? creature;

    // The screen lingers for a moment after Play, and must not change the choice any more.
    private static bool IsChoosing => GardenGame.Instance.mGameState == GameState.PregamePowerupSelect;

    public override void Init(Inventory inventory)
    {
        base.Init(inventory);
        UpdatePowerupEnabledState();
    }

    /// <summary>Locks the slots of what is chosen or being dragged, and those that are empty.</summary>
    public void UpdatePowerupEnabledState()
    {
        for (var i = 0; i < inventoryItems.Count; i++)
        {
            if (inventoryItems[i]?.itemDefinition is { } item
                && GardenGame.Instance.GetEnergy() >= currentEnergyCost
                && BoardHandler.Instance?.inventory.HasAtLeastOne(item) != true
                && currentDraggedItem?.itemDefinition != item)
            {
                EnableItem(i);
            }
            else
            {
                DisableItem(i);
            }
        }
    }

    public void EnableItem(int i)
    {
        inventoryItems[i]?.EnableDrag();
        uiItemSlots[i].EnableDrag();
    }

    public void DisableItem(int i)
    {
        inventoryItems[i]?.DisableDrag();
        uiItemSlots[i].DisableDrag();
    }

    /// <summary>Does nothing: slots are locked by index.</summary>
    public void EnableItem(UI_InventoryItemDisplay icon)
    {
    }

    /// <inheritdoc cref="EnableItem(UI_InventoryItemDisplay)"/>
    public void DisableItem(UI_InventoryItemDisplay icon)
    {
    }

    public void EnableDraggedDescription(UI_InventoryItemDisplay icon)
    {
        descriptionRoot?.SetActive(true);
        description?.Text = icon.itemDefinition.description.Text;
        powerupName.Text = icon.itemDefinition.displayName.Text;
        currentlyDisplayed = icon;
    }

    public void DisableDraggedDescription(UI_InventoryItemDisplay icon)
    {
        if (icon == currentlyDisplayed)
        {
            descriptionRoot?.SetActive(false);
        }
    }

    public override bool TryDragStart(UI_InventoryItemDisplay item)
    {
        if (!IsChoosing || !base.TryDragStart(item))
        {
            return false;
        }

        EnableDraggedDescription(item);
        UpdatePowerupEnabledState();
        return true;
    }

    public override void ItemDragSucceeded(UI_InventoryItemDisplay item)
    {
        base.ItemDragSucceeded(item);
        UpdatePowerupEnabledState();
        DisableDraggedDescription(item);
    }

    public override void ItemReachedParentSlot(UI_InventoryItemDisplay item)
    {
        base.ItemReachedParentSlot(item);

        // Not simply unlocked: the same power-up may have been picked up again, or chosen, during the flight.
        UpdatePowerupEnabledState();
        DisableDraggedDescription(item);
    }

    /// <summary>Fills each chosen slot up to its item's count.</summary>
    public void UpdatePowerupCounts()
    {
        var chosen = BoardHandler.Instance!.inventory;
        for (var index = 0; index < chosen.ItemCount(); index++)
        {
            while (chosen.TryGetItemDefAtIndex(index) is { } item && chosen.GetItemCount(index) < item.addCount)
            {
                chosen.AddItemAtIndex(item, index, Vector3.Zero, hudSpacePosition: true, startDrag: false);
            }
        }
    }

    public void CommitPowerupPurchases()
    {
        if (BoardHandler.Instance?.roundData.creature.IfAlive() is not { } guide)
        {
            return;
        }

        if (currentEnergyCost > 0)
        {
            var game = GardenGame.Instance;
            game.SetEnergy(game.GetEnergy() - currentEnergyCost, updateThoughtBubble: true, saveEnergy: true);
        }

        guide.EndThoughtBubble();
    }

    /// <summary>Does nothing: power-ups cost no energy.</summary>
    public void UpdateCreatureEnergy()
    {
    }

    protected override void OnEnable()
    {
        currentEnergyCost = 0;
        gameInventoryDisplay.onDraggedItemFailedPlacement += OnDraggedEnabledPowerupToTrash;
        UpdatePowerupEnabledState();
        descriptionRoot?.SetActive(false);
    }

    protected override void OnDisable() =>
        gameInventoryDisplay.onDraggedItemFailedPlacement -= OnDraggedEnabledPowerupToTrash;

    private void OnDraggedEnabledPowerupToTrash(UI_InventoryItemDisplay icon)
    {
        if (IsChoosing)
        {
            DisableDraggedDescription(icon);
            icon.Discard();
            icon.myInventory.RemoveItem(icon.inventoryIndex);
            UpdatePowerupEnabledState();
        }
    }
}
