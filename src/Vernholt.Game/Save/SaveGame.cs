namespace Vernholt.Game;

/// <summary>
/// The player's progress: integers and strings by key, and the unfinished round. During the tutorial every read and
/// write goes to a second pair of maps, so a tutorial that is abandoned leaves no trace.
/// </summary>
public static partial class SaveGame
{
    public const string SAVE_FILE_NAME = "qorv_save.bin";
    public const string PrivacyShownKey = "PrivacyPolicy";
    public const string PatchNotesVersionKey = "LastLoadedVersion";

    private const string VersionKey = "gameversion";
    private const int globalSaveVersion = 3;

    /// <summary>The round to resume or in play: the very object that the live round records into.</summary>
    public static BoardSerialization.GameRecord? currentGameRecord
    {
        get => Store.currentGameRecord;
        set => Store.currentGameRecord = value;
    }

    /// <summary>Debug, not saved: every gem collection counts as solved.</summary>
    public static bool unlockAll => Store.unlockAll;

    /// <summary>Debug, not saved: every navigation node counts as unlocked.</summary>
    public static bool unlockAllNodes => Store.unlockAllNodes;

    private static State Store => PerGame<State>.Value;

    private static bool InTutorial => GlobalSceneState.InTutorial;

    private static Dictionary<string, int> IntsInUse => InTutorial ? Store.intTutorialValues : Store.intValues;

    private static Dictionary<string, string> StringsInUse =>
        InTutorial ? Store.stringTutorialValues : Store.stringValues;

    public static int GetInt(string key, int defaultVal) => IntsInUse.GetValueOrDefault(key, defaultVal);

    /// <summary>Without <paramref name="doSave"/> the value waits for a save that something else asks for.</summary>
    public static void SetInt(string key, int val, bool doSave)
    {
        IntsInUse[key] = val;
        Store.dirty |= doSave && !InTutorial;
    }

    public static string GetString(string key, string defaultVal) => StringsInUse.GetValueOrDefault(key, defaultVal);

    public static void SetString(string key, string value)
    {
        StringsInUse[key] = value;
        Store.dirty |= !InTutorial;
    }

    /// <summary>Looks in the real save, even during the tutorial.</summary>
    public static bool TryGetInt(string key, out int retValue) => Store.intValues.TryGetValue(key, out retValue);

    public static void SetDirty() => Store.dirty = true;

    /// <summary>Wipes all progress and rewrites the file at once.</summary>
    public static void Reset()
    {
        var store = Store;
        store.unlockAll = store.unlockAllNodes = false;
        store.intValues.Clear();
        store.stringValues.Clear();
        if (!store.MustSetFileAside)
        {
            Platform.Get()?.DeleteCloudFile(store.saveFileLocation, false);
        }

        // Straight into the real maps: a reset during the tutorial must not write a file without its version.
        store.intValues[VersionKey] = globalSaveVersion;
        store.stringValues[PatchNotesVersionKey] = GameVersion.GetVersionString();
        store.intValues[PrivacyShownKey] = 1;
        store.currentGameRecord = null;
        DoSaveNow(true);
    }

    private sealed class State
    {
        public readonly Dictionary<string, int> intTutorialValues = [];
        public readonly Dictionary<string, string> stringTutorialValues = [];
        public Dictionary<string, int> intValues = [];
        public Dictionary<string, string> stringValues = [];
        public BoardSerialization.GameRecord? currentGameRecord;
        public string saveFileLocation = SAVE_FILE_NAME;
        public bool initialized;
        public bool dirty;
        public float lastSave;
        public bool unlockAll;
        public bool unlockAllNodes;

        /// <summary>The file on disk was not fully loaded; until it is renamed, nothing may replace it.</summary>
        public bool MustSetFileAside;

        /// <summary>The last save has been handed to the folder, which has not yet said that it reached the disk.</summary>
        public bool SaveOnItsWay;

        /// <summary>The last save failed, and that has been logged.</summary>
        public bool SavesAreFailing;
    }
}
