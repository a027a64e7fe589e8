/*
 * Resolves an item from a parameter or from itemDef, then either adds it to the power-up inventory
 * or writes 1 to its unlock key. Grant does that work for both a normal run and a restore, and
 * returns the item it resolved. Apply alone sends the analytics event, so restoring progress does
 * not report the unlock again.
 */
namespace Vernholt.Game;

/// <summary>Unlocks a power-up for good: puts one in the power-up inventory, or sets its unlock key.</summary>
public sealed class AO_UnlockItem : InstantAction
{
    public GamePieceDefinition? itemDef;

    /// <summary>When off, the item's unlock key is set instead.</summary>
    public bool addToPowerupInventory = true;

    /// <summary>A parameter that names the item, in place of <see cref="itemDef"/>.</summary>
    public string itemDefTargetParameterName = "";

    public static AO_UnlockItem FromContent(GamePieceDefinition item) => new() { itemDef = item };

    public override void DoSaveRestore(ActionObjectExecuteContext context) => Grant(context);

    public override void CheckUse(ScriptCheck script)
    {
        // An empty name is not looked up, because FindParameter would report it as unknown.
        var named = itemDefTargetParameterName.Length > 0 ? script.FindParameter(itemDefTargetParameterName) : null;
        var item = named as GamePieceDefinition ?? itemDef;
        script.Require(item is not null, "AO_UnlockItem needs 'itemDef', or a parameter that names an item");
        // The null test keeps a missing item, which the rule above reports, from causing a second
        // fault here.
        script.Require(
            addToPowerupInventory || item is null || !string.IsNullOrEmpty(item.unlockSaveKey),
            $"'{item?.Name}' has no unlockSaveKey to set");
    }

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (Grant(context) is { } item)
        {
            TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.UI, item.Name);
        }
    }

    private GamePieceDefinition? Grant(ActionObjectExecuteContext context)
    {
        // A parameter that is missing or holds something other than a GamePieceDefinition becomes
        // null in the cast, and itemDef takes its place.
        var item = FindObjectFromContext(context, itemDefTargetParameterName) as GamePieceDefinition ?? itemDef;
        if (item is null)
        {
            Log.Error("AO_UnlockItem has null itemDef!");
        }
        else if (addToPowerupInventory)
        {
            var inventory = GardenGame.Instance.powerupInventory;
            // Makes the grant repeatable: with none held one is added, with one or more held
            // nothing changes, so a restore does not pile up copies.
            if (!inventory.HasAtLeastOne(item))
            {
                inventory.TryAddItem(item, Vector3.Zero, true, -1, false);
            }
        }
        else if (string.IsNullOrEmpty(item.unlockSaveKey))
        {
            Log.Error("AO_UnlockItem refers to a GamePiece Definition that has no unlockSaveKey set! This won't work.");
        }
        else
        {
            SaveGame.SetInt(item.unlockSaveKey, 1, true);
        }

        return item;
    }
}
