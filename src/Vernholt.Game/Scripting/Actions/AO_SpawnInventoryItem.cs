/*
 * Resolves an origin object by name, turns the offset into a world point, and hands the item to
 * one of two inventories with that point as its start. Apply tests the item first and the origin
 * second, and calls OpenInventory only when both exist, so a failed run logs a message and
 * switches no screen on. OpenInventory chooses by inventoryType and may return null, in which case
 * nothing is added.
 */
namespace Vernholt.Game;

/// <summary>Gives the player an item, which flies into the inventory from a point near an object.</summary>
public sealed class AO_SpawnInventoryItem : InstantAction, IChecked
{
    public GamePieceDefinition? itemDefinition;
    public InventoryType inventoryType;

    /// <summary>Where it starts, in the object's own space.</summary>
    public Vector3 localPositionOffset;

    /// <summary>
    /// Empty stands for the script's own target, and "name/path" for a child of the named object,
    /// as ScriptCheck.Find reads it.
    /// </summary>
    public string targetParameter = "";

    /// <summary>The player finds it under the pointer, already being dragged.</summary>
    public bool startInventoryDrag;

    public enum InventoryType
    {
        Meta = 0,
        InGame = 1,
    }

    public static AO_SpawnInventoryItem FromContent(GamePieceDefinition item) => new() { itemDefinition = item };

    public override void CheckUse(ScriptCheck script) => script.Find(targetParameter);

    public void Check(ContentCheck check) =>
        check.Require(itemDefinition is not null, "AO_SpawnInventoryItem needs 'itemDefinition'");

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (itemDefinition is null)
        {
            Log.Message("AO_SpawnInventoryItem doesn't have an item specified!");
        }
        else if (FindSceneObject(context, targetParameter) is not { } origin)
        {
            Log.Message("AO_SpawnInventoryItem couldn't find the object to spawn relative to.", context.TargetObject);
        }
        else
        {
            var start = origin.Transform.ToWorldPoint(localPositionOffset);
            OpenInventory()?.TryAddItem(itemDefinition, start, false, -1, startInventoryDrag);
        }
    }

    /// <summary>
    /// Has a side effect for Meta: the screen is activated before the inventory is returned, so
    /// call it only when an item is about to be added.
    /// </summary>
    private Inventory? OpenInventory()
    {
        if (inventoryType == InventoryType.Meta)
        {
            UIManager.Instance?.ActivateMetaInventoryScreen();
            return GardenGame.Instance.metaInventory;
        }

        if (BoardHandler.Instance is null)
        {
            Log.Warning("Couldn't find board handler for in-game inventory in AO_SpawnInventoryItem!");
        }

        // Without a board this is null after the warning, and the caller's null-conditional call
        // skips the add.
        return BoardHandler.Instance?.inventory;
    }
}
