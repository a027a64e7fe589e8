/*
 * Passes the player's slider changes to GameOptions and reads the current values back each time
 * the screen is enabled. The reset button works in two steps held in resetProgress: the first
 * press changes the label to the confirming text, and the second starts the reset, which also
 * clears the save.
 */
namespace Vernholt.Game;

/// <summary>The options screen: volumes, quality, and a reset of the whole game that asks twice.</summary>
public sealed class UI_ScreenOptions : UIScreen_Base
{
    public const float MAX_DB = GameOptions.MAX_DB;
    public const float MIN_DB = GameOptions.MIN_DB;
    public const int DEFAULT_VOLUME_PERCENT = GameOptions.DEFAULT_VOLUME_PERCENT;

    /// <summary>Options to hide on this platform.</summary>
    public SceneObject[] standaloneOptions = [];

    public Label resetLabel = null!;
    public AudioMixer? audioMixer;
    public Slider sfxVol = null!;
    public Slider MusicVol = null!;
    public Slider qualitySlider = null!;
    public LocalizedString resetString = "ResetGame";
    public LocalizedString resetConfirm = "ResetConfirm";
    public SceneObject? openLogDirBtn;

    /// <summary>1 while a reset waits to be confirmed.</summary>
    private int resetProgress;

    public void onFXVol(float percent) => GameOptions.SetSFXVolume(percent, true);

    public void onMusicVol(float percent) => GameOptions.SetMusicVolume(percent, true);

    /// <summary>
    /// The cast drops any fraction, so 2.9 selects level 2.
    /// </summary>
    public void onQualitySlider(float value) => GameOptions.SetQualityLevel((int)value, true);

    public void OnBTN_Reset()
    {
        if (resetProgress == 0)
        {
            resetProgress = 1;
            resetLabel.Term = resetConfirm.Term;
        }
        else
        {
            // Back to the first step, so a further press would ask again and not start a second
            // reset.
            resetProgress = 0;
            StartRoutine(DelayReset());
        }
    }

    /// <summary>Does nothing, and its button is hidden.</summary>
    public void OnBTN_OpenLogDir()
    {
    }

    protected override void OnCreate()
    {
        openLogDirBtn?.SetActive(false);
        Array.ForEach(standaloneOptions, static option => option.SetActive(false));
    }

    protected override void OnEnable()
    {
        // A reset left unconfirmed is forgotten when the screen is opened again, so one stray
        // press later cannot wipe the game.
        resetProgress = 0;
        resetLabel.Term = resetString.Term;
        sfxVol.Value = GameOptions.GetSFXVolume();
        MusicVol.Value = GameOptions.GetMusicVolume();
        qualitySlider.Max = GameOptions.HighestQualityLevel;
        qualitySlider.Value = GameOptions.GetQualityLevel();
        SelectDefaultButton();
    }

    private static IEnumerator<Wait> DelayReset()
    {
        // Lets the button press and the rest of the frame finish before the game is reset and the
        // entry scene loaded.
        yield return Wait.EndOfFrame;
        GameLoader.DoGameReset(resetSave: true, loadEntryScene: true);
    }
}
