namespace Vernholt.Game;

/// <summary>The icon of an item, a small live model that can be dragged out of its slot.</summary>
public sealed partial class UI_InventoryItemDisplay : Component
{
    public const float LERP_FINISH_DIST = 10;

    private const float TrailDelay = 0.25f;

    private Routine? following;

    /// <summary>The model is built under this.</summary>
    public Transform itemSpawnRoot = null!;

    public ParticleSystem? dragParticles;

    public delegate void DragEvent(UI_InventoryItemDisplay item);

    public Transform? myInventorySlot => Transform.Parent;

    public GamePieceDefinition itemDefinition { get; private set; } = null!;

    public Inventory myInventory { get; private set; } = null!;

    public int inventoryIndex { get; private set; }

    public UI_InventoryDisplay myInventoryDisplay { get; private set; } = null!;

    /// <summary>The display that it is dropped into; null for the world.</summary>
    public UI_InventoryDisplay? dragTargetInventory { get; private set; }

    public bool itemIsDisabled { get; private set; }

    [Transient]
    public bool draggingItem { get; set; }

    [Transient]
    public bool interpolatingToSlot { get; set; }

    /// <summary>Whether its slot of the inventory still holds its item.</summary>
    public bool MatchesSlot => myInventory.TryGetItemDefAtIndex(inventoryIndex) == itemDefinition;

    public bool IsDiscarded { get; private set; }

    public Widget Widget => field ??= Get<Widget>()!;

    /// <summary>Builds the model that stands for an item: inert, without shadows and on the root's layer.</summary>
    public static SceneObject SpawnGamePiecePreview(GamePieceDefinition definition, Transform previewRoot)
    {
        var preview = (definition.uiOverridePrefab ?? definition.spawnPrefab!.Owner).Instantiate(previewRoot);
        preview.Name = "preview";
        DisableShadows(preview);
        preview.Transform.LocalPosition = Vector3.Zero;
        preview.Transform.LocalRotation = Quaternion.Identity;
        preview.Transform.LocalScale = new Vector3(definition.uiPrefabScale);
        if (definition.uiPrefabAnimationBool is { Length: > 0 } parameter)
        {
            preview.GetInChildren<Animator>(includeInactive: true)?.SetBool(parameter, true);
        }

        MakeInert(preview);
        PatternWorldPreview.SetLayerRecursively(preview, previewRoot.Owner.Layer);
        return preview;
    }

    public static void DisableShadows(SceneObject obj) =>
        obj.GetAllInChildren<Renderer>(includeInactive: true).ForEach(static renderer => renderer.CastShadows = false);

    public void Init(
        int index,
        Inventory inventory,
        GamePieceDefinition? definition,
        UI_InventoryDisplay display,
        UI_InventoryDisplay? targetDisplay)
    {
        if (definition is null)
        {
            return;
        }

        (inventoryIndex, myInventory, itemDefinition) = (index, inventory, definition);
        (myInventoryDisplay, dragTargetInventory) = (display, targetDisplay);
        SpawnGamePiecePreview(definition, itemSpawnRoot);
        dragParticles?.Play();
    }

    /// <summary>For the icon's press.</summary>
    public void StartDrag() => myInventoryDisplay.TryDragStart(this);

    public void StopDrag(bool force) => myInventoryDisplay.StopDrag(this, force);

    public void TeleportToSlot()
    {
        interpolatingToSlot = false;
        Widget.AnchoredPosition = Vector2.Zero;
        myInventoryDisplay.ItemReachedParentSlot(this);
    }

    public void EnableDrag() => SetDraggable(true);

    public void DisableDrag() => SetDraggable(false);

    /// <summary>Takes the icon out of play at once. Its object goes at the end of the frame.</summary>
    public void Discard()
    {
        IsDiscarded = true;
        draggingItem = interpolatingToSlot = false;
        DisableDrag();
        StopAllRoutines();
        myInventoryDisplay.animatingItems.Remove(this);
        Owner.Destroy();
    }

    protected override void OnStart()
    {
        if (Owner.GetInChildren<TrailRenderer>() is { } trail)
        {
            StartRoutine(EnableLater(trail));
        }
    }

    protected override void OnFrame()
    {
        if (draggingItem && following is not { IsDone: false })
        {
            following = StartRoutine(FollowPointer());
        }
    }

    protected override void OnLateFrame()
    {
        // Away from its slot it passes over everything else, and does not shrink with a slot that is locked.
        Widget.OnTop = draggingItem || interpolatingToSlot;
        Transform.LocalScale = Widget.OnTop ? Vector3.One / myInventorySlot!.LocalScale : Vector3.One;
    }

    protected override void OnDisable()
    {
        if (interpolatingToSlot)
        {
            TeleportToSlot();
        }
        else if (draggingItem)
        {
            StopDrag(false);
        }
    }

    protected override void OnDestroy() => myInventoryDisplay.IfAlive()?.animatingItems.Remove(this);

    private static void MakeInert(SceneObject model)
    {
        model.GetInChildren<Collider>()?.RemoveNow();
        model.Get<GamePiece>()?.RemoveNow();
    }

    // Not at once, or it would draw a streak from where the icon was made to where its flight begins.
    private static IEnumerator<Wait> EnableLater(TrailRenderer trail)
    {
        yield return Wait.Seconds(TrailDelay);
        trail.IfAlive()?.Enabled = true;
    }

    // Routines run after the input layer has found what is under the pointer, and before a dropped piece is posed.
    private IEnumerator<Wait> FollowPointer()
    {
        yield return Wait.Frame;
        while (draggingItem)
        {
            UpdateDrag(checkForRelease: true);
            yield return Wait.Frame;
        }
    }

    private void SetDraggable(bool draggable)
    {
        itemIsDisabled = !draggable;
        Get<Button>()!.Enabled = draggable;
    }
}
