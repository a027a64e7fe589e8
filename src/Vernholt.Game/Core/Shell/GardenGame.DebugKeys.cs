namespace Vernholt.Game;

public sealed partial class GardenGame
{
    private void HandleDebugKeys()
    {
        var alt = Input.IsHeld(Key.LeftAlt);
        if (alt)
        {
            SpawnCheatItems();
        }

        if (!Input.IsHeld(Key.LeftShift))
        {
            return;
        }

        if (Input.WasPressed(Key.C))
        {
            App.Display.CursorVisible = !App.Display.CursorVisible;
        }

        if (Input.WasPressed(Key.S))
        {
            SaveGame.DebugPrintValues();
        }

        for (var slot = 1; slot <= 9; slot++)
        {
            if (!Input.WasPressed(Key.Digit0 + slot))
            {
                continue;
            }

            if (alt)
            {
                GameLoader.debugLoadSuffix = $"_{slot}";
                GameLoader.DoGameReset(false, true);
                return;
            }

            SaveGame.DebugSave($"_{slot}");
        }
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
