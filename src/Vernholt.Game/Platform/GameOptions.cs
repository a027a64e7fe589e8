namespace Vernholt.Game;

/// <summary>The player's options. Volumes and quality are in the save; the display keeps its own mode.</summary>
public static class GameOptions
{
    public const float MIN_DB = -80;
    public const float MAX_DB = 0;
    public const int DEFAULT_VOLUME_PERCENT = 100;

    // Each names both a save key and a level of the mixer.
    private const string Effects = "SoundFX";
    private const string Music = "Music";

    private const string QualityKey = "quality";

    /// <summary>Above every level, so a first start gets the best.</summary>
    private const int DefaultQuality = 100;

    public static int HighestQualityLevel { get; } = Enum.GetValues<Quality>().Length - 1;

    /// <summary>Whether the volumes have been loaded.</summary>
    public static bool initialized => Current.initialized;

    private static State Current => PerGame<State>.Value;

    public static void LoadOptions()
    {
        var size = App.Display.Size;
        Current.m_Fullscreen = App.Display.IsFullScreen;
        Current.m_Resolution = size;
        Log.Message($"Resolution at load: {size.Width} x {size.Height}");
        SetSFXVolume(SaveGame.GetInt(Effects, DEFAULT_VOLUME_PERCENT), false);
        SetMusicVolume(SaveGame.GetInt(Music, DEFAULT_VOLUME_PERCENT), false);
        Current.initialized = true;
        SetQualityLevel(SaveGame.GetInt(QualityKey, DefaultQuality), false);
        LanguageChoice.Load();
    }

    public static int GetSFXVolume() => Current.sfxVolume;

    public static int GetMusicVolume() => Current.musicVolume;

    public static int GetQualityLevel() => Current.qualityLevel;

    public static bool GetFullscreen() => Current.m_Fullscreen;

    /// <summary>The resolution that the game started with.</summary>
    public static Resolution GetCurrentResolution() => Current.m_Resolution;

    public static void SetSFXVolume(float percent, bool doSave) =>
        Current.sfxVolume = SetVolume(Effects, percent, doSave);

    public static void SetMusicVolume(float percent, bool doSave) =>
        Current.musicVolume = SetVolume(Music, percent, doSave);

    public static void SetQualityLevel(int qualityLevel, bool save)
    {
        var index = Math.Clamp(qualityLevel, 0, HighestQualityLevel);
        Log.Message($"Setting quality level: {(Quality)index}");
        App.Display.Quality = (Quality)index;
        Current.qualityLevel = index;
        if (save)
        {
            SaveGame.SetInt(QualityKey, index, true);
        }
    }

    public static void SetFullscreen(bool fullscreen)
    {
        App.Display.SetMode(App.Display.Size, fullscreen);
        Current.m_Fullscreen = fullscreen;
    }

    public static void SetResolution(Resolution res) => App.Display.SetMode(res, Current.m_Fullscreen);

    /// <summary>A quarter circle: near full level over most of the range, falling steeply toward 0.</summary>
    internal static float Decibels(float percent)
    {
        var belowFull = 1 - Maths.Clamp01(percent / 100);
        return Maths.Lerp(MIN_DB, MAX_DB, MathF.Sqrt(1 - (belowFull * belowFull)));
    }

    private static int SetVolume(string channel, float percent, bool doSave)
    {
        SaveGame.SetInt(channel, (int)percent, doSave);
        if (!GardenGame.Instance.audioMixer.SetLevel(channel, Decibels(percent)))
        {
            Log.Message("WHY");
        }

        return (int)percent;
    }

    private sealed class State
    {
        public int sfxVolume;
        public int musicVolume;
        public int qualityLevel;
        public bool m_Fullscreen;
        public Resolution m_Resolution;
        public bool initialized;
    }
}
