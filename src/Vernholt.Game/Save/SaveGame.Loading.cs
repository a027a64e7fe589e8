namespace Vernholt.Game;

public static partial class SaveGame
{
    /// <summary>Loads the save, once for the process.</summary>
    public static void init()
    {
        var store = Store;
        store.saveFileLocation = SAVE_FILE_NAME;
        if (!store.initialized)
        {
            store.intValues = [];
            store.stringValues = [];
            Load();
        }
    }

    /// <summary>A file that cannot be read is set aside, and the game starts as if there were none.</summary>
    public static void Load()
    {
        try
        {
            Platform.Get()?.Load(Store.saveFileLocation, OnLoadComplete, false);
        }
        catch (IOException error)
        {
            Log.Warning($"Could not read {Store.saveFileLocation}: {error.Message}");
            ProtectFile();
            OnLoadComplete(null, Store.saveFileLocation);
        }
    }

    public static void OnLoadComplete(byte[]? data, string filename)
    {
        if (data is { Length: > 0 })
        {
            Adopt(DecodeWhatIsThere(data, filename));
        }
        else
        {
            SetInt(VersionKey, globalSaveVersion, true);
            AnalyticsService.Send("Start_New_Game", "version", GameVersion.GetVersionString());
            AnalyticsService.Flush();
        }

        Store.initialized = true;
    }

    private static SaveFile DecodeWhatIsThere(byte[] data, string filename)
    {
        var file = new SaveFile();
        try
        {
            SaveFileSerializer.Decode(data, file);
        }
        catch (IOException error)
        {
            Log.Warning($"Deserialize Exception when reading {filename}!! {error}");
            ProtectFile();
        }

        return file;
    }

    private static void Adopt(SaveFile file)
    {
        var store = Store;
        store.intValues = file.intValues;
        store.stringValues = file.stringValues;
        if (GetInt(VersionKey, globalSaveVersion) == globalSaveVersion)
        {
            store.currentGameRecord = file.boardState;
        }
        else
        {
            Log.Message("VERSION MISMATCH RESETTING SAVE");
            ProtectFile();
            Reset();
        }

        Log.Message($"Successfully loaded. Save game entries: {store.intValues.Count}{store.stringValues.Count}");
    }

    /// <summary>Has the next save rename the file before it writes what could be salvaged.</summary>
    private static void ProtectFile()
    {
        // Any later load is of a debug slot, which saving never touches.
        if (!Store.initialized)
        {
            Store.MustSetFileAside = Store.dirty = true;
            Store.lastSave = SaveAtOnce;
        }
    }
}
