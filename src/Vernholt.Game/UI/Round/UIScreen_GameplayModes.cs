namespace Vernholt.Game;

/// <summary>What stays on screen in the world and in rounds: the pause button, and the last round's result.</summary>
public sealed class UIScreen_GameplayModes : Component
{
    /// <summary>It carries the score from the moment a round ends until the high score's panel goes.</summary>
    public SceneObject? scoreRoot;

    public Label? scoreCounter;
    public Label? highScoreText;

    /// <summary>The panel that follows a round, until the camera moves on.</summary>
    public SceneObject highscoreRoot = null!;

    public Label? newHighScore;
    public SceneObject? leaderboardButton;
    public SceneObject? stopRecordingButton;

    private TextParameters? localManager;
    private MetaWorldCamera? watchedCamera;

    public void UpdateScore(int seeds) => scoreCounter?.Text = Localization.Number(seeds);

    public void UpdateHighScore(int seeds, bool newhigh)
    {
        if (highScoreText is not null)
        {
            HighScoreDisplay.Show(highScoreText, newHighScore, localManager, seeds, newhigh);
        }
    }

    public void ShowPostGame() => highscoreRoot.SetActive(true);

    public void HidePostGame() => highscoreRoot.SetActive(false);

    public void OnBTN_Pause() => GardenGame.Instance.SetPaused(true);

    /// <summary>Nothing is ever recorded, so there is nothing to stop.</summary>
    public void OnBTN_StopRecording()
    {
    }

    protected override void OnEnable()
    {
        HidePostGame();
        localManager = highScoreText?.Get<TextParameters>();
        watchedCamera = MetaWorldCamera.Instance;
        watchedCamera?.onCameraMoved += onCameraMoved;
        watchedCamera?.OnCameraOverrideStarted += onCameraOverriedStarted;
        leaderboardButton?.SetActive(true);
    }

    protected override void OnDisable()
    {
        watchedCamera?.onCameraMoved -= onCameraMoved;
        watchedCamera?.OnCameraOverrideStarted -= onCameraOverriedStarted;
    }

    protected override void OnFrame()
    {
        if (ControlMode.GetPlayer()?.WasPressed("Cancel") == true)
        {
            OnBTN_Pause();
        }
    }

    // The result screen shows the score itself.
    protected override void OnLateFrame() => scoreRoot?.SetActive(
        (highscoreRoot.IsActive || GardenGame.Instance.mGameState is GameState.GameOver or GameState.GameOver_WrapUp)
        && UIManager.Instance?.screen_GameOver.IsRunning != true);

    private void onCameraMoved() => HidePostGame();

    private void onCameraOverriedStarted(CameraOverrideInstance overrideInstance) => HidePostGame();
}
