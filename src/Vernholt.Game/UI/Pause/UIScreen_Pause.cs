namespace Vernholt.Game;

/// <summary>The pause menu. Opening it saves the game.</summary>
public sealed class UIScreen_Pause : Component
{
    // Always hidden. A desktop's Quit button is another object.
    public SceneObject? btn_reset;
    public SceneObject? btn_ExitGame;
    public SceneObject? btn_StartRecording;
    public SceneObject? btn_StartBroadcasting;

    public SceneObject btn_MainMenu = null!;
    public SceneObject? stopRecordingButton;
    public SceneObject btn_FinishGarden = null!;
    public string broadcastError = "";

    public void OnBTN_Resume() => GardenGame.Instance.SetPaused(false);

    public void OnBTN_FinishGarden()
    {
        BoardHandler.Instance?.FinishGarden();
        OnBTN_Resume();
    }

    public void OnBTN_MainMenu() => ReturnToTitle(resetSave: false);

    public void OnBTN_Restart() => ReturnToTitle(resetSave: true);

    public void onBTN_BugReport() => UIManager.Instance?.screen_BugReport.Owner.SetActive(true);

    public void OnBTN_Exit() => GardenGame.Quit();

    /// <summary>No platform of the game records.</summary>
    public void OnBTN_Record()
    {
    }

    /// <summary>No platform of the game broadcasts.</summary>
    public void OnBTN_Broadcast()
    {
    }

    protected override void OnStart()
    {
        btn_reset?.SetActive(false);
        btn_ExitGame?.SetActive(false);
        btn_StartRecording?.SetActive(false);
        btn_StartBroadcasting?.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Only its own scripts end the tutorial. Cut short, it would keep the game from ever saving again.
        btn_FinishGarden.SetActive(GardenGame.Instance.mGameState == GameState.Playing && !GlobalSceneState.InTutorial);
        SaveGame.DoSaveNow(false);
    }

    private static void ReturnToTitle(bool resetSave) => UIManager.CallFunctionAtEndOfFrame(() =>
    {
        GardenGame.Instance.SetPaused(false);
        GameLoader.DoGameReset(resetSave, loadEntryScene: true);
    });
}
