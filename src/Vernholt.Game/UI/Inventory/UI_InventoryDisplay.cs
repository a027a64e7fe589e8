namespace Vernholt.Game;

/// <summary>A row of slots that mirrors an <see cref="Inventory"/>, and out of which the player drags items.</summary>
public partial class UI_InventoryDisplay : Component
{
    private const float ArrivalDelay = 0.25f;

    /// <summary>One entry for each slot; null where the slot shows no icon.</summary>
    public readonly List<UI_InventoryItemDisplay?> inventoryItems = [];

    /// <summary>The icons that are being dragged or are floating into a slot.</summary>
    public readonly List<UI_InventoryItemDisplay> animatingItems = new(10);

    /// <summary>When set, items are dropped into that display's slots instead of onto the world.</summary>
    public UI_InventoryDisplay? mItemDragDestinationInventory;

    [Transient]
    public Inventory? inventory;

    public SceneObject? m_BackgroundPanel;
    public UI_InventoryItemSlot slotItemPrefab = null!;
    public UI_InventoryItemDisplay dragItemPrefab = null!;

    /// <summary>Marks this display's free slots while another display's item is dragged.</summary>
    public SceneObject? dragTargetHighlightPrefab;

    public SceneObject? descriptionRoot;
    public Label? description;

    /// <summary>Adds slots as items arrive, and keeps a free one behind the last.</summary>
    public bool autoCreateuiItemSlots;

    /// <summary>A slot keeps an icon even while its last item is being dragged.</summary>
    public bool permanentItems;

    public bool showCount = true;
    public bool showItemCost;
    public List<UI_InventoryItemSlot> uiItemSlots = [];
    public Widget? parentScreenTransform;

    [Transient]
    public UI_InventoryItemDisplay? currentHeldItem;

    public enum DragDestinationType
    {
        GameBoard = 0,
        InGameInventory = 1,
    }

    public virtual void Init(Inventory inventory)
    {
        Unsubscribe();
        this.inventory = inventory;
        inventory.onInventoryItemAdded += OnInventoryItemAdded;
        inventory.onInventoryItemRemoved += OnInventoryItemRemoved;
        if (uiItemSlots.Count == 0)
        {
            AddSlot();
        }

        RebuildInventoryDisplay();
    }

    public void RebuildInventoryDisplay()
    {
        ForceDropDraggedItems();
        foreach (var icon in inventoryItems.Concat(animatingItems).ToList())
        {
            icon?.Discard();
        }

        inventoryItems.Clear();
        inventoryItems.AddRange(new UI_InventoryItemDisplay?[uiItemSlots.Count]);
        for (var index = 0; index < uiItemSlots.Count; index++)
        {
            UpdateSlotDisplay(index, 0);
        }

        for (var index = 0; index < inventory!.ItemCount(); index++)
        {
            AddItem(index, Vector3.Zero, hudSpacePosition: false, startDrag: false);
        }
    }

    public void AddSlot()
    {
        var slot = slotItemPrefab.Instantiate(Transform);
        if (showCount)
        {
            slot.countLabel.Text = "";
        }

        uiItemSlots.Add(slot);
        inventoryItems.Add(null);
    }

    /// <summary>Shows a new item of the inventory. Unless the position is zero, it floats in from there.</summary>
    public void AddItem(int index, Vector3 position, bool hudSpacePosition, bool startDrag)
    {
        while (autoCreateuiItemSlots && index + 1 >= uiItemSlots.Count)
        {
            AddSlot();
        }

        if (index >= uiItemSlots.Count || inventory!.GetItemCount(index) == 0)
        {
            return;
        }

        if (startDrag)
        {
            TryDragStart(CreateItemDisplay(index, position));
        }
        else if (Owner.IsActiveInScene && position != Vector3.Zero)
        {
            DoFloatIntoPosition(CreateItemDisplay(index, position), position, hudSpacePosition, ArrivalDelay);
        }
        else
        {
            inventoryItems[index] ??= CreateItemDisplay(index, position);
        }

        UpdateSlotDisplay(index, -1);
    }

    public UI_InventoryItemDisplay CreateItemDisplay(int index, Vector3 position)
    {
        var slot = uiItemSlots[index].Transform;
        var icon = dragItemPrefab.Instantiate(position == Vector3.Zero ? slot.Position : position, slot.Rotation, slot);
        icon.Transform.LocalPosition = Vector3.Zero;
        icon.Transform.SetSiblingIndex(0);
        icon.Widget.AnchoredPosition = Vector2.Zero;
        icon.Init(index, inventory!, inventory!.TryGetItemDefAtIndex(index), this, mItemDragDestinationInventory);
        return icon;
    }

    /// <summary>Brings a slot's label and icon in line with its count, or with a forced one other than -1.</summary>
    public void UpdateSlotDisplay(int index, int forcedCount)
    {
        if (index >= inventoryItems.Count)
        {
            return;
        }

        var count = forcedCount == -1 ? ShownCount(index) : forcedCount;
        var label = uiItemSlots[index].countLabel;
        if (count <= 0)
        {
            inventoryItems[index]?.Discard();
            inventoryItems[index] = null;
        }

        if (showCount || (showItemCost && count <= 0))
        {
            label.Text = count > 1 ? count.ToString() : "";
        }
        else if (showItemCost && inventoryItems[index] is null)
        {
            Log.Error("This shouldn't happen.", this);
        }
        else if (showItemCost)
        {
            // Items cost nothing, and a cost of nothing is not shown.
            label.Text = Localization.Number(0);
            label.Owner.SetActive(false);
        }
    }

    /// <summary>For a button: puts the selected piece into this inventory.</summary>
    public void OnDigUpSelectedItem()
    {
        if (WorldInteraction.Instance is not { currentGrid: { } grid } input
            || input.GetSelectedPiece() is not { pieceDefinition: { } item } piece
            || inventory!.TryAddItem(item, piece.Transform.Position, false, -1, false) < 0)
        {
            return;
        }

        grid.DestroyGridObject(piece.Owner, preserveStackedObjects: false, 0);
        GardenGame.Instance.audioManager.Event_DigUpItem();
        piece.SendCustomEvent("dig");
        input.ForceDeselectObject();
    }

    public void removeItem(UI_InventoryItemSlot slot) => inventory!.RemoveItem(uiItemSlots.IndexOf(slot));

    protected override void OnEnable() => WorldInteraction.Instance?.onSelectedItemChanged += OnSelectedItemChanged;

    protected override void OnDisable() => WorldInteraction.Instance?.onSelectedItemChanged -= OnSelectedItemChanged;

    protected override void OnDestroy() => Unsubscribe();

    // Icons that are away from the slot do not count.
    private int ShownCount(int index) => inventory!.GetItemCount(index)
        - (permanentItems ? 0 : animatingItems.Count(icon => icon.inventoryIndex == index && icon.MatchesSlot));

    private void Unsubscribe()
    {
        inventory?.onInventoryItemAdded -= OnInventoryItemAdded;
        inventory?.onInventoryItemRemoved -= OnInventoryItemRemoved;
    }

    private void OnInventoryItemAdded(
        Inventory inventory, int index, Vector3 position, bool hudSpacePosition, bool startDrag) =>
        AddItem(index, position, hudSpacePosition, startDrag);

    private void OnInventoryItemRemoved(Inventory inventory, int index) => UpdateSlotDisplay(index, -1);

    private void OnSelectedItemChanged(GamePiece? piece)
    {
    }
}
