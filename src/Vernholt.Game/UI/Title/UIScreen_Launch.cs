namespace Vernholt.Game;

/// <summary>The title screen. It brings up the privacy notice once, and the patch notes once a version.</summary>
public sealed partial class UIScreen_Launch : UIScreen_Base
{
    private const float MusicFadeSeconds = 2;

    // For a scene to note down; nothing reads them.
    public UI_ListPopulator? levelSelectPopulator;
    public SceneObject? editorOnlyButtons;
    public SceneObject? buildOnlyButtons;
    public SceneObject? slideShowPage;

    public SceneObject leaderboardBtn = null!;

    /// <summary>Always hidden. A desktop's Quit button is another object.</summary>
    public SceneObject? exitBtn;

    /// <summary>Outside this screen's object, because the music fades out after the screen has gone.</summary>
    public AudioSource menuMusicSource = null!;

    public Label versionLabel = null!;

    private GardenGame game = null!;
    private bool fadingToPlayMode;

    public void OnBTN_Play()
    {
        if (!fadingToPlayMode)
        {
            fadingToPlayMode = true;
            GameLoader.Instance?.LoadWorld();
            TarnwellAnalytics.StartPlaying();
        }
    }

    /// <summary>Straight into the world, if one is loaded; else it is Play.</summary>
    public void OnBTN_Meta()
    {
        if (MetaWorldCamera.Instance is null)
        {
            OnBTN_Play();
            return;
        }

        game.SetGameState(GameState.Meta);
        Owner.SetActive(false);
    }

    public void OnBTN_Leaderboard() => GooglePlayPlatform.ShowLeaderboardUI();

    public void OnBTN_Exit()
    {
        Log.Message("Quitting..");
        GardenGame.Quit();
    }

    protected override void OnEnable()
    {
        fadingToPlayMode = false;
        game = GardenGame.Instance;
        ShowDebugButtons();
        versionLabel.Text = $"Version: {GameVersion.GetVersionString()}";
        leaderboardBtn.SetActive(true);
        exitBtn?.SetActive(false);
        SelectDefaultButton();

        menuMusicSource.Enabled = true;
        menuMusicSource.Volume = 0;
        FadeMusic(1);
        menuMusicSource.Play();

        TarnwellAnalytics.StopPlaying();
        ShowNotices(UIManager.Instance!);
        SaveGame.ClearTutorialSaveKeys();
    }

    protected override void OnDisable() => FadeMusic(0).OnComplete(MusicFadedOut);

    protected override void OnFrame()
    {
        WatchForKeyCheat();
        if (skipToPlaying)
        {
            skipToPlaying = false;
            OnBTN_Play();
        }
    }

    private static void ShowNotices(UIManager screens)
    {
        if (SaveGame.GetInt(SaveGame.PrivacyShownKey, 0) == 0)
        {
            screens.screen_privacy.Popup();
        }

        if (SaveGame.GetString(SaveGame.PatchNotesVersionKey, "") != GameVersion.GetVersionString()
            && screens.screen_patchNotes.HasTranslatedPatchNotes())
        {
            screens.screen_patchNotes.Popup();
        }
    }

    // In real time, or a pause just after Play would leave the title's music playing on.
    private Tween FadeMusic(float volume)
    {
        Tween.StopAll(menuMusicSource);
        return Tween.Volume(menuMusicSource, volume, MusicFadeSeconds).InRealTime();
    }

    private void MusicFadedOut()
    {
        menuMusicSource.Stop();
        menuMusicSource.Enabled = false;
    }
}
