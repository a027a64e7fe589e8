/*
 * The buttons and the key sequence end in SaveGame.UnlockAll or a reset of the save, and the
 * hidden gem buttons add gems to it. Each sequence keeps its own progress index, which a wrong
 * press sets back to zero. OnFrame calls WatchForKeyCheat and acts on skipToPlaying, which is held
 * per game so that it outlasts this screen when the scene is loaded again.
 */
namespace Vernholt.Game;

// The debug build's buttons, and two hidden sequences that work in every build.
public sealed partial class UIScreen_Launch
{
    private const string CheatGemKey = "inv_RedTriGem1";
    private const int CheatGemCount = 20;

    public SceneObject? unlockAllBtn;
    public SceneObject? unlockAllNodesBtn;
    public SceneObject? newSkipTutBN;

    /// <summary>It replaces the save, so it is a run of keys that no word has and no hand strays onto.</summary>
    public Key[] unlockAllCheat = [Key.Q, Key.J, Key.X, Key.K];

    /// <summary>The order in which to press the hidden buttons.</summary>
    public int[] gemsCheat = [2, 0, 1];

    private int unlockAllCheatProgress;
    private int gemsCheatProgress;

    /// <summary>Makes the next title screen press Play by itself.</summary>
    public static bool skipToPlaying
    {
        get => PerGame<State>.Value.skipToPlaying;
        set => PerGame<State>.Value.skipToPlaying = value;
    }

    public void OnBTN_PlaySkipTutorial() => UIManager.CallFunctionAtEndOfFrame(static () =>
    {
        // The entry scene is not loaded here, because the tutorial keys and skipToPlaying must be
        // set before the title screen comes up again.
        GameLoader.DoGameReset(resetSave: true, loadEntryScene: false);
        SaveGame.SetTutorialSaveKeys();
        SaveGame.DoSaveNow(true);
        skipToPlaying = true;
        Scenes.Load(GameContent.FirstScene);
    });

    public void OnBTN_UnlockAll() => UnlockFromButton(unlockAllBtn, nodesOnly: false);

    public void OnBTN_UnlockAllNodes() => UnlockFromButton(unlockAllNodesBtn, nodesOnly: true);

    public void UnlockAllCheat(bool nodesOnly)
    {
        SaveGame.UnlockAll(nodesOnly);
        game.audioManager.Event_PlantWatered(Vector3.Zero);
    }

    public void OnDoGemsCheatButton(int buttonIndex)
    {
        // With the order 2, 0, 1 those presses take the progress to 1, 2 and 3. A wrong button is
        // not counted as a new start: after 2, 2 the progress is 0, and the whole order must be
        // pressed again.
        gemsCheatProgress = buttonIndex == gemsCheat[gemsCheatProgress] ? gemsCheatProgress + 1 : 0;
        if (gemsCheatProgress == gemsCheat.Length)
        {
            gemsCheatProgress = 0;
            GemsCheat();
        }
    }

    public void GemsCheat()
    {
        SaveGame.SetInt(CheatGemKey, SaveGame.GetInt(CheatGemKey, 0) + CheatGemCount, true);
        SaveGame.DoSaveNow(false);
        game.audioManager.Event_MeterCountUp();
        // The gems were added to the save alone, so the inventories are reloaded after it is
        // written.
        game.ReloadInventories();
    }

    private void UnlockFromButton(SceneObject? button, bool nodesOnly) => UIManager.CallFunctionAtEndOfFrame(() =>
    {
        UnlockAllCheat(nodesOnly);
        button?.SetActive(false);
    });

    private void ShowDebugButtons()
    {
        unlockAllBtn?.SetActive(App.Build.IsDebug);
        unlockAllNodesBtn?.SetActive(App.Build.IsDebug);
        newSkipTutBN?.SetActive(App.Build.IsDebug);
    }

    private void WatchForKeyCheat()
    {
        // A frame without a press keeps the progress, so the keys may be pressed at any pace.
        if (Input.Pressed.IsEmpty)
        {
            return;
        }

        var isNext = Input.WasPressed(unlockAllCheat[unlockAllCheatProgress]);
        unlockAllCheatProgress = isNext ? unlockAllCheatProgress + 1 : 0;
        if (unlockAllCheatProgress == unlockAllCheat.Length)
        {
            unlockAllCheatProgress = 0;
            UnlockAllCheat(nodesOnly: true);
        }
    }

    private sealed class State
    {
        public bool skipToPlaying;
    }
}
