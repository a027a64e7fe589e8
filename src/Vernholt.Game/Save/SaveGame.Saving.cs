namespace Vernholt.Game;

public static partial class SaveGame
{
    /// <summary>The least game time between two saves, in seconds.</summary>
    private const float saveRate = 0.5f;

    private const float SaveAtOnce = -1;

    /// <summary>Writes the file if something changed and the last save is long enough ago.</summary>
    public static void CheckAutoSave(bool overrideTutorialCheck)
    {
        var store = Store;
        FollowTheLastSave(store);
        if (!store.dirty || (InTutorial && !overrideTutorialCheck) || Clock.Now - store.lastSave < saveRate)
        {
            return;
        }

        store.lastSave = Clock.Now;
        try
        {
            WriteFile(store);
            (store.dirty, store.SaveOnItsWay) = (false, true);
        }
        catch (IOException error)
        {
            NoteFailedSave(store, error);
        }
    }

    public static void DoSaveNow(bool overrideTutorialCheck)
    {
        Store.dirty = true;
        Store.lastSave = SaveAtOnce;
        CheckAutoSave(overrideTutorialCheck);
    }

    public static void OnSaveComplete(string filename)
    {
        if (App.Build.IsDebug)
        {
            Log.Message($"Save complete {filename}");
        }
    }

    private static void WriteFile(State store)
    {
        if (store.MustSetFileAside && App.Host.Files.Exists(store.saveFileLocation))
        {
            App.Host.Files.SetAside(store.saveFileLocation);
        }

        store.MustSetFileAside = false;
        var bytes = Encode(InTutorial ? null : store.currentGameRecord);
        Platform.Get()?.Save(store.saveFileLocation, bytes, OnSaveComplete, false);
    }

    private static byte[] Encode(BoardSerialization.GameRecord? record) => SaveFileSerializer.Encode(
        new SaveFile { intValues = Store.intValues, stringValues = Store.stringValues, boardState = record });

    // A disk may let a save down after the bytes have been handed over, while the folder ends the write elsewhere.
    private static void FollowTheLastSave(State store)
    {
        try
        {
            if (store.SaveOnItsWay && App.Host.Files.IsWritten(store.saveFileLocation))
            {
                store.SaveOnItsWay = store.SavesAreFailing = false;
            }
        }
        catch (IOException error)
        {
            (store.dirty, store.SaveOnItsWay) = (true, false);
            NoteFailedSave(store, error);
        }
    }

    /// <summary>The store stays dirty and is tried again at the usual rate; one entry tells of the whole outage.</summary>
    private static void NoteFailedSave(State store, IOException error)
    {
        if (!store.SavesAreFailing)
        {
            LogFailedSave(error);
        }

        store.SavesAreFailing = true;
    }

    private static void LogFailedSave(IOException error) => Log.Error($"DoSaveLocal Exception: {error.Message}");
}
