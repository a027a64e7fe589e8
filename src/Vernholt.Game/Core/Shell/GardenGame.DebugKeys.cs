namespace Vernholt.Game;

public sealed partial class GardenGame
{
    /// <summary>True once a slot is being loaded: the game has been torn down, and the frame's work is over.</summary>
    private bool HandleDebugKeys()
    {
        var (alt, shift) = (Input.IsHeld(Key.LeftAlt), Input.IsHeld(Key.LeftShift));

        // With Shift the digit names a slot.
        if (alt && !shift)
        {
            SpawnCheatItems();
        }

        // Read here and not by the interface, which the panel can switch off.
        if (alt && Input.WasPressed(Key.D))
        {
            UIManager.TurnOnDebugScreen();
        }

        if (!shift)
        {
            return false;
        }

        if (Input.WasPressed(Key.C))
        {
            App.Display.CursorVisible = !App.Display.CursorVisible;
        }

        if (Input.WasPressed(Key.S))
        {
            SaveGame.DebugPrintValues();
        }

        if (Input.WasPressed(Key.A))
        {
            new SceneObject("AOLDebugManager").Add<AOLDebugManager>();
        }

        for (var slot = 1; slot <= 9; slot++)
        {
            if (!Input.WasPressed(Key.Digit0 + slot))
            {
                continue;
            }

            if (alt)
            {
                return LoadDebugSlot($"_{slot}");
            }

            SaveGame.DebugSave($"_{slot}");
        }

        return false;
    }

    private static bool LoadDebugSlot(string suffix)
    {
        if (!App.Host.Files.Exists(SaveGame.DebugSlotName(suffix)))
        {
            Log.Warning($"Could not load the debug slot {SaveGame.DebugSlotName(suffix)}: there is none.");
            return false;
        }

        GameLoader.debugLoadSuffix = suffix;
        GameLoader.DoGameReset(false, true);
        return true;
    }

    private void SpawnCheatItems()
    {
        var items = mGameState == GameState.Meta ? allMetaInventoryItemPossibilities : mDebugCheatItems;
        for (var digit = 0; digit <= 9 && digit < items.Length; digit++)
        {
            if (Input.WasReleased(Key.Digit0 + digit) && items[digit] is not null)
            {
                var target = mGameState == GameState.PregamePowerupSelect
                    ? powerupInventory
                    : BoardHandler.Instance?.inventory ?? metaInventory;

                // Loading a slot shares these keys, and their release may find a game that is still starting up.
                target.IfAlive()?.SpawnCheatItem(digit);
            }
        }
    }
}
