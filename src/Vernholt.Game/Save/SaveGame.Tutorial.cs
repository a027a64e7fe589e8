/*
 * Decides what becomes of progress made in the tutorial. While it runs, SetInt and SetString fill
 * a separate pair of maps, which are then either dropped or copied into the real ones.
 * SetTutorialSaveKeys needs no play at all: it writes a fixed table of values instead.
 */
namespace Vernholt.Game;

public static partial class SaveGame
{
    /// <summary>What playing the tutorial leaves in the save, under the names of World1's objects and flags.</summary>
    private static readonly (string Key, int Value)[] TutorialKeys =
    [
        ("World1PlanterCollectionUnlockIntroUnlock_AOE", 1),
        ("World1IntroUnlock_AOE-1", 1),
        ("numRoundsStarted", 3),
        ("inv_RedTriGemPickup", 3),
        ("board1Tut1a", 1),
        ("board1Tut1b", 1),
        ("board1Tut1c", 1),
        ("board1Tut2", 1),
        ("board1Tut3", 1),
        ("finishedTutorial", 1),
        ("World1TutorialTakedown_AOE-1", 1),
        ("introComplete", 1),
        ("World1IntroSetup_AOE-1", 1),
        ("World1TutorialSetup_AOE-1", 1),
        ("World1Board1_FenEnergy_AOE-1", 1),
        ("World1Board1_Unlock_AOE-1", 1),
        ("guideCreature", 1),
        ("World1PlanterCollectionUnlockIntroUnlock_AOE0gems", 1),
        ("World1NavNode_PathA(1)", 1),
        ("fenEnergy", 30000),
        ("patternHinted", 1),
        ("patternsIntroduced", 1),
    ];

    /// <summary>Forgets an abandoned tutorial.</summary>
    public static void ClearTutorialSaveKeys()
    {
        // The real maps and the dirty flag are left alone, so this alone causes no save.
        Store.intTutorialValues.Clear();
        Store.stringTutorialValues.Clear();
    }

    /// <summary>Makes what the tutorial wrote part of the real save.</summary>
    public static void CommitTutorialSaveKeys()
    {
        // Copies directly and not through SetInt, which would write back to the tutorial maps
        // while the tutorial is on. The tutorial's value replaces an existing one.
        var store = Store;
        foreach (var (key, value) in store.intTutorialValues)
        {
            store.intValues[key] = value;
        }

        foreach (var (key, value) in store.stringTutorialValues)
        {
            store.stringValues[key] = value;
        }

        ClearTutorialSaveKeys();
        // Only marks the change; a later CheckAutoSave writes the file.
        store.dirty = true;
    }

    /// <summary>Marks the tutorial as played.</summary>
    public static void SetTutorialSaveKeys()
    {
        foreach (var (key, value) in TutorialKeys)
        {
            // Goes to whichever maps are in use, replacing earlier values: fenEnergy becomes 30000
            // whatever it was.
            SetInt(key, value, true);
        }
    }
}
