namespace Vernholt.Game;

/// <summary>A row of slots that mirrors an <see cref="Inventory"/>, and out of which the player drags items.</summary>
public partial class UI_InventoryDisplay : Component
{
    private const float ArrivalDelay = 0.25f;

    /// <summary>One entry for each slot; null where the slot shows no icon.</summary>
    public readonly List<UI_InventoryItemDisplay?> inventoryItems = [];

    /// <summary>One entry for each slot: the faint picture of an item that the slot held and is all spent.</summary>
    private readonly List<(SceneObject Picture, GamePieceDefinition Item)?> spentItems = [];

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

    /// <summary>Whether a single item has its count shown too.</summary>
    public bool countSingles;

    /// <summary>
    /// When set, a slot that is kept for an item, and has held it, shows it faintly with a count of 0 once it is spent.
    /// It should be one unit big and stand on y = 0.
    /// </summary>
    public SceneObject? spentItemPrefab;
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
        spentItems.ForEach(static spent => spent?.Picture.Destroy());
        spentItems.Clear();
        spentItems.AddRange(new (SceneObject, GamePieceDefinition)?[uiItemSlots.Count]);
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
            slot.ShowCount("");
        }

        uiItemSlots.Add(slot);
        inventoryItems.Add(null);
        spentItems.Add(null);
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
        var slot = uiItemSlots[index];
        if (count <= 0)
        {
            inventoryItems[index]?.Discard();
            inventoryItems[index] = null;
        }

        var spent = ShowSpent(index, count <= 0 && spentItemPrefab is not null ? inventory!.SpentItemAt(index) : null);
        if (showCount || (showItemCost && count <= 0))
        {
            slot.ShowCount(count > (countSingles ? 0 : 1) || spent ? Localization.Number(Math.Max(count, 0)) : "");
        }
        else if (showItemCost && inventoryItems[index] is null)
        {
            Log.Error("This shouldn't happen.", this);
        }
        else if (showItemCost)
        {
            // Items cost nothing, and a cost of nothing is not shown.
            slot.ShowCount("");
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

    /// <summary>Shows the faint picture of a spent item in a slot, or takes it away for null; true if shown.</summary>
    private bool ShowSpent(int index, GamePieceDefinition? item)
    {
        if (spentItems[index] is { } shown && shown.Item == item)
        {
            return true;
        }

        spentItems[index]?.Picture.Destroy();
        spentItems[index] = null;
        if (item is null)
        {
            return false;
        }

        var picture = spentItemPrefab!.Instantiate(uiItemSlots[index].Transform);
        picture.Transform.SetSiblingIndex(0);
        UI_InventoryItemDisplay.SpawnGamePiecePreview(item, (picture.FindChild("Model") ?? picture).Transform);
        spentItems[index] = (picture, item);
        return true;
    }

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
