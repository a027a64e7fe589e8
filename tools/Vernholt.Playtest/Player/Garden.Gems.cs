namespace Vernholt.Playtest;

// The result screen, the tray and the gem tables.
public sealed partial class Garden
{
    public UIScreen_GameOver ResultScreen => UIManager.Instance!.screen_GameOver;

    public UIScreen_Meta WorldScreen => UIManager.Instance!.screen_meta;

    public UIScreen_MetaInventory Tray => UIManager.Instance!.screen_metaInventory;

    /// <summary>The item that stands for a gem.</summary>
    public static GamePieceDefinition ItemOf(GemSlot gem) =>
        GamePiece_Planter.GemOfType((PieceType)gem) ?? throw new ArgumentException($"{gem} is no gem.", nameof(gem));

    /// <summary>Where on the screen a slot of a table is.</summary>
    public static Vector2 PointOf(GamePiece_Planter table, int slot) =>
        ScreenPointOf(table.childSlots[slot].ToWorldPoint(Axis.Up * 0.06f));

    /// <summary>How many of a gem are in the tray.</summary>
    public int Held(GemSlot gem) => TraySlotsOf(gem).Sum(GardenGame.Instance.metaInventory.GetItemCount);

    /// <summary>Not play but set-up: puts gems into the tray.</summary>
    public void Give(params ReadOnlySpan<GemSlot> gems)
    {
        foreach (var gem in gems)
        {
            GardenGame.Instance.metaInventory.TryAddItem(ItemOf(gem), Vector3.Zero, false, -1, startDrag: false);
        }

        Step();
    }

    public void WaitForResult() => RunUntil(() => ResultScreen.IsRunning, what: "the result screen");

    /// <summary>Presses OK on the result screen: once to finish its count, once to close it.</summary>
    public void CloseResult()
    {
        WaitForResult();
        if (!ResultScreen.animSequenceDone)
        {
            ClickButton(ResultScreen.Owner, "OK");
            RunUntil(() => ResultScreen.animSequenceDone, withinSeconds: 1, what: "the count to finish");
        }

        if (ResultScreen.IsRunning)
        {
            ClickButton(ResultScreen.Owner, "OK");
        }
    }

    /// <summary>Presses a puzzle that is in view, and waits until the camera is over it.</summary>
    public void ZoomOnto(PlanterCollectionUnlock puzzle)
    {
        var trigger = Scenes.FindAll<CameraOverrideTrigger>().Find(trigger => trigger.mPlanters == puzzle)
            ?? throw new InvalidOperationException($"{puzzle.Name} cannot be zoomed onto now.");
        RunUntil(() => WorldInteraction.CanInteractWithArrows, what: "the world to take input");
        WaitForCamera();
        Click(ScreenPointOf(trigger.Get<Collider>()!.WorldCenter));
        RunUntil(() => WorldScreen.cameraBackBtn.IsActiveInScene, withinSeconds: 5, what: $"a zoom on {puzzle.Name}");
    }

    public void ZoomOut()
    {
        ClickButton(WorldScreen.Owner, "Back");
        RunUntil(() => MetaWorldCamera.Instance!.CurrentOverride is null, what: "the zoom to end");
    }

    /// <summary>Where on the screen a gem can be picked out of the tray, once it can.</summary>
    public Vector2 PointInTray(GemSlot gem)
    {
        UI_InventoryItemDisplay? Icon() =>
            Tray.inventoryUI.inventoryItems.Find(item => item?.itemDefinition.spawnPrefab!.mType == (PieceType)gem);
        RunUntil(
            () => Icon() is { itemIsDisabled: false } icon && CanClick(icon.Owner),
            withinSeconds: 5,
            what: $"a gem ({gem}) in the tray");
        return PointOf(Icon()!.Owner);
    }

    /// <summary>Drags a gem from the tray onto a slot, counted from 0.</summary>
    public void PlaceGem(GemSlot gem, GamePiece_Planter table, int slot) =>
        Drag(PointInTray(gem), PointOf(table, slot));

    /// <summary>Drags the gem of a slot back to the tray.</summary>
    public void TakeGem(GamePiece_Planter table, int slot)
    {
        Drag(PointOf(table, slot), PointOf(Tray.inventoryUI.Owner));
        RunUntil(() => !Tray.inventoryUI.HasAnimatingItems(), withinSeconds: 5, what: "the gem to reach the tray");
    }

    /// <summary>Zooms onto a puzzle, takes back what is wrong and lays what is wanted. Its scripts then run.</summary>
    public void Solve(PlanterCollectionUnlock puzzle)
    {
        if (MetaWorldCamera.Instance!.ActiveCameraTrigger?.mPlanters != puzzle)
        {
            ZoomOnto(puzzle);
        }

        var open = puzzle.Tables
            .SelectMany(table => table.desiredPieceTypes.Select((wanted, slot) => (table, slot, wanted)))
            .Where(entry => entry.table.childPieces[entry.slot]?.mType != entry.wanted)
            .ToList();
        open.FindAll(entry => entry.table.childPieces[entry.slot] is not null)
            .ForEach(entry => TakeGem(entry.table, entry.slot));
        open.FindAll(entry => entry.wanted is not (PieceType.Empty or PieceType.Meta_Dirt))
            .ForEach(entry => PlaceGem((GemSlot)entry.wanted, entry.table, entry.slot));
        RunUntil(puzzle.GetUnlocked, withinSeconds: 1, what: $"{puzzle.Name} to be solved");
    }

    private static IEnumerable<int> TraySlotsOf(GemSlot gem) =>
        GardenGame.Instance.allMetaInventoryItemPossibilities.Index()
            .Where(entry => entry.Item.spawnPrefab!.mType == (PieceType)gem)
            .Select(entry => entry.Index);
}
