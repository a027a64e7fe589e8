namespace Vernholt.Playtest;

// Carrying items: from the stock into the round's inventory, and from there onto the board.
public sealed partial class Garden
{
    public UI_InventoryDisplay Basket => RoundScreen.inventoryUI;

    public UI_InventoryDisplay Stock => UIManager.Instance!.screen_Powerups.inventoryUI;

    /// <summary>The round's inventory slot by slot, such as "Shovel×2 . Eagle".</summary>
    public string Items => string.Join(' ', Enumerable.Range(0, Round.inventory.maxItemCount).Select(slot =>
        Round.inventory.TryGetItemDefAtIndex(slot) is not { } item ? "."
        : item.spawnPrefab!.Name + (Round.inventory.GetItemCount(slot) is > 1 and var count ? $"×{count}" : "")));

    public static List<GamePieceDefinition> OwnedPowerUps =>
        [.. GardenGame.Instance.allPowerupItems.Where(GardenGame.Instance.powerupInventory.HasAtLeastOne)];

    /// <summary>Prepares a game in which every power-up has been won.</summary>
    public static void UnlockPowerUps()
    {
        foreach (var powerUp in GardenGame.Instance.allPowerupItems.Except(OwnedPowerUps))
        {
            GardenGame.Instance.powerupInventory.TryAddItem(powerUp, Vector3.Zero, true, -1, startDrag: false);
        }
    }

    public static Vector2 PointOf(UI_InventoryDisplay display, int slot) => PointOf(display.uiItemSlots[slot].Owner);

    /// <summary>Every drop of an item that the board would take now.</summary>
    public List<(int Slot, GridCoordAxial Cell)> PossibleDrops() =>
    [
        .. from slot in Enumerable.Range(0, Round.inventory.ItemCount())
           let item = Round.inventory.TryGetItemDefAtIndex(slot)
           where item is not null
           from top in Tops
           where top.IsValidDragTargetFor(item)
           select (slot, top.gridLocation),
    ];

    /// <summary>The cells that a waiting piece mover offers; none when no mover waits.</summary>
    public List<GridCoordAxial> MoverTargets() => State != GameState.Playing ? [] :
    [
        .. from mover in Tops.OfType<GamePiece_PieceMover>()
           from top in Tops
           where mover.CanInteractWith(top)
           select top.gridLocation,
    ];

    /// <summary>Drags the item of a slot of the round's inventory onto a cell.</summary>
    public void DropItem(int slot, GridCoordAxial cell, bool wait = true)
    {
        DragItem(Basket, slot, PointOf(cell));
        WaitForRestIf(wait);
    }

    public void DropItem(int slot, (int X, int Y) at, bool wait = true) => DropItem(slot, Cell(at), wait);

    /// <summary>On the power-up screen: drags a power-up from the stock into a slot of the round's inventory.</summary>
    public void ChoosePowerUp(GamePieceDefinition item, int slot) =>
        DragItem(Stock, Array.IndexOf(GardenGame.Instance.allPowerupItems, item), PointOf(Basket, slot));

    /// <summary>Once its icon has arrived, drags the item of a slot to a point of the screen and lets go.</summary>
    public void DragItem(UI_InventoryDisplay display, int slot, Vector2 to)
    {
        RunUntil(
            () => display.inventoryItems[slot] is { } icon && CanClick(icon.Owner),
            withinSeconds: 10,
            what: $"an item in slot {slot} of {display.Name}");
        Drag(PointOf(display, slot), to);
    }
}
