namespace Vernholt.Game;

/// <summary>
/// A list of slots, each holding some number of one item. An emptied slot stays in the list, so that slot numbers are
/// stable for the displays and for the round's record.
/// </summary>
public sealed class Inventory : Component
{
    private const int Unlimited = -1;

    private readonly List<InventoryItem?> itemList = [];
    private GamePieceDefinition[]? fixedItemArrangements;
    private bool isLoading;

    /// <summary>The most slots that adding may append; -1 for no limit.</summary>
    public int maxItemCount = 3;

    /// <summary>Progress toward the next gem, which the result screen keeps here.</summary>
    public float redEnergy;

    public bool allowStacking = true;
    public bool persistInventory;

    /// <summary>An item's count is saved under this prefix and the item's name.</summary>
    public string inventorySaveID = "inv_";

    public delegate void InventoryItemAdded(
        Inventory inventory, int itemIndex, Vector3 atPosition, bool positionIsHudSpace, bool startDrag);

    public delegate void InventoryItemRemoved(Inventory inventory, int itemIndex);

    public event InventoryItemAdded onInventoryItemAdded = delegate { };

    public event InventoryItemRemoved onInventoryItemRemoved = delegate { };

    /// <summary>The number of slots, empty ones included.</summary>
    public int ItemCount() => itemList.Count;

    public int GetItemCount(int itemIndex) => SlotAt(itemIndex)?.count ?? 0;

    public GamePieceDefinition? TryGetItemDefAtIndex(int itemIndex) => SlotAt(itemIndex)?.itemDef;

    /// <summary>
    /// The item that an emptied slot of a fixed arrangement is kept for, if one of it has ever been held; null for a
    /// slot that holds something, or is kept for nothing known.
    /// </summary>
    public GamePieceDefinition? SpentItemAt(int itemIndex)
    {
        if (SlotAt(itemIndex) is not null || fixedItemArrangements is null || !persistInventory
            || itemIndex < 0 || itemIndex >= fixedItemArrangements.Length)
        {
            return null;
        }

        var item = fixedItemArrangements[itemIndex];
        var ownSlot = Array.LastIndexOf(fixedItemArrangements, item) == itemIndex;
        return ownSlot && SaveGame.GetInt(inventorySaveID + item.Name, -1) >= 0 ? item : null;
    }

    public bool HasAtLeastOneItem() => itemList.Exists(static slot => slot?.count > 0);

    public bool HasAtLeastOne(GamePieceDefinition item) => GetItemCount(IndexOf(item)) > 0;

    public bool HasRoomFor(GamePieceDefinition item) => ChooseSlot(item) >= 0;

    /// <summary>
    /// Adds one item and returns its slot, or -1 when it is refused. The position tells the displays where the item
    /// comes from; <paramref name="forceIndex"/> has no effect.
    /// </summary>
    public int TryAddItem(
        GamePieceDefinition item, Vector3 position, bool hudSpacePosition, int forceIndex, bool startDrag)
    {
        if (item.spawnPrefab is null)
        {
            Log.Error("Couldn't add item to inventory because there's no spawnPrefab set on it: " + item.Name);
            return -1;
        }

        var index = ChooseSlot(item);
        if (index >= 0)
        {
            AddItemAtIndex(item, index, position, hudSpacePosition, startDrag);
        }
        else if (GardenGame.Instance.fx_InventoryAddFail is { } refusal)
        {
            refusal.Instantiate(position, Quaternion.Identity).Destroy(2);
            UIManager.ShowMessage("msg_InventoryFull", seconds: 3);
        }

        return index;
    }

    public void AddItemAtIndex(
        GamePieceDefinition item, int index, Vector3 position, bool hudSpacePosition, bool startDrag)
    {
        while (itemList.Count <= index)
        {
            itemList.Add(null);
        }

        var slot = itemList[index] ??= new InventoryItem { itemDef = item };
        slot.count++;
        if (!isLoading)
        {
            Save(slot);
        }

        onInventoryItemAdded(this, index, position, hudSpacePosition, startDrag);
    }

    /// <summary>Takes one item out of the slot, if it holds any.</summary>
    public void RemoveItem(int index)
    {
        if (SlotAt(index) is { } slot)
        {
            SetItemCount(index, slot.count - 1);
            onInventoryItemRemoved(this, index);
        }
    }

    /// <summary>Changes the count of a slot that is in use, without an event.</summary>
    public void SetItemCount(int index, int count)
    {
        if (SlotAt(index) is not { } slot)
        {
            return;
        }

        slot.count = count;
        Save(slot);
        if (count <= 0)
        {
            itemList[index] = null;
        }
    }

    /// <summary>Removes the items one by one, with an event for each.</summary>
    public void Empty()
    {
        for (var index = 0; index < itemList.Count; index++)
        {
            while (itemList[index] is not null)
            {
                RemoveItem(index);
            }
        }
    }

    /// <summary>Drops all slots at once; nothing is raised or saved.</summary>
    public void ClearInventory() => itemList.Clear();

    /// <summary>Rebuilds the slots from the saved counts. A fixed arrangement gives each item its own slot.</summary>
    public void LoadInventory(GamePieceDefinition[] allPossibleItems, bool fixItemArrangements)
    {
        isLoading = true;
        ClearInventory();
        if (fixItemArrangements)
        {
            fixedItemArrangements = allPossibleItems;
        }

        foreach (var item in allPossibleItems)
        {
            for (var left = SaveGame.GetInt(inventorySaveID + item.Name, 0); left > 0; left--)
            {
                TryAddItem(item, Vector3.Zero, hudSpacePosition: true, -1, startDrag: false);
            }
        }

        isLoading = false;
    }

    /// <summary>
    /// Adds an entry of the cheat table in a round and while the power-ups are chosen, and of the meta items otherwise.
    /// The stock takes only power-ups: it saves its counts under the meta inventory's prefix, and loads only those.
    /// </summary>
    public void SpawnCheatItem(int index)
    {
        var game = GardenGame.Instance;
        IEnumerable<GamePieceDefinition?> table = game.mGameState is GameState.Playing or GameState.PregamePowerupSelect
            ? game.mDebugCheatItems
            : game.allMetaInventoryItemPossibilities;
        if (table.ElementAtOrDefault(index) is { } item
            && (this != game.powerupInventory || game.allPowerupItems.Contains(item)))
        {
            TryAddItem(item, Vector3.Zero, hudSpacePosition: false, -1, startDrag: false);
        }
    }

    private InventoryItem? SlotAt(int index) => index >= 0 && index < itemList.Count ? itemList[index] : null;

    private int IndexOf(GamePieceDefinition item) =>
        itemList.FindIndex(slot => slot is not null && slot.itemDef == item);

    private int ChooseSlot(GamePieceDefinition item)
    {
        if (allowStacking && IndexOf(item) is >= 0 and var stack)
        {
            return stack;
        }

        if (fixedItemArrangements is not null && Array.LastIndexOf(fixedItemArrangements, item) is >= 0 and var own)
        {
            return own;
        }

        if (itemList.IndexOf(null) is >= 0 and var free)
        {
            return free;
        }

        return maxItemCount == Unlimited || itemList.Count < maxItemCount ? itemList.Count : -1;
    }

    private void Save(InventoryItem slot)
    {
        if (persistInventory)
        {
            SaveGame.SetInt(inventorySaveID + slot.itemDef.Name, slot.count, true);
        }
    }

    public sealed class InventoryItem
    {
        public required GamePieceDefinition itemDef;
        public int count;
    }
}
