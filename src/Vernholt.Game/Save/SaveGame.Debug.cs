namespace Vernholt.Game;

public static partial class SaveGame
{
    /// <summary>The name of a debug slot's file in the data folder.</summary>
    public static string DebugSlotName(string fileSuffix) => $"/debug_save{fileSuffix}.bin";

    /// <summary>Replaces the save with one in which the tutorial is done and every way is open.</summary>
    public static void UnlockAll(bool navNodesOnly)
    {
        Reset();
        Scenes.FindAll<NavNode>().ForEach(static node => node.DoUnlock(true));
        SetTutorialSaveKeys();

        var game = GardenGame.Existing;
        if (game is not null)
        {
            // Power-ups held from before the reset are in no save now, and would count as owned below.
            game.ReloadInventories();
            foreach (var item in game.allPowerupItems.Where(item => !game.powerupInventory.HasAtLeastOne(item)))
            {
                game.powerupInventory.TryAddItem(item, Vector3.Zero, true, -1, false);
            }
        }

        Store.unlockAll = !navNodesOnly;
        Store.unlockAllNodes = true;
        game?.ReloadInventories();
    }

    /// <summary>Writes the two maps, without the round, to a slot.</summary>
    public static void DebugSave(string fileSuffix)
    {
        var bytes = Encode(record: null);
        Log.Message($"STREAM LEGTH: {bytes.Length} BUFFER LENGTH {bytes.Length}");
        try
        {
            App.Host.Files.Write(DebugSlotName(fileSuffix), bytes);
        }
        catch (IOException error)
        {
            LogFailedSave(error);
        }
    }

    /// <summary>A slot that is missing or cannot be read changes nothing.</summary>
    public static void DebugLoad(string fileSuffix)
    {
        var name = DebugSlotName(fileSuffix);
        try
        {
            OnLoadComplete(App.Host.Files.Read(name), App.Host.Files.FullPath(name));
        }
        catch (IOException error)
        {
            Log.Warning($"Could not load the debug slot {name}: {error.Message}");
        }
    }

    public static void DebugPrintValues()
    {
        Print("int values: ", Store.intValues);
        Print("string vlaues: ", Store.stringValues);

        static void Print<T>(string heading, Dictionary<string, T> values)
        {
            Log.Message(heading);
            foreach (var (key, value) in values)
            {
                Log.Message($"{key}:{value}");
            }
        }
    }
}
