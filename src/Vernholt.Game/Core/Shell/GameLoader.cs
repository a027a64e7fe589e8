namespace Vernholt.Game;

/// <summary>
/// The start-up shell in "Entry". It brings up the platform, the options, the global game object and the screens,
/// loads the world behind a fade, and can tear it all down to start over.
/// </summary>
public sealed partial class GameLoader : Component
{
    public const string MAIN_SCENE_NAME = "World1";

    /// <summary>Logged once the title screen has been on the display for a frame.</summary>
    public const string TitleShown = "The title screen is showing.";

    internal const string MenuSceneName = "MenuScene";
    private const float FadeSeconds = 0.5f;

    private string? activeGameplayScene;
    private bool finishedLoading;

    public delegate void GameResetDel();

    /// <summary>Raised during a reset, once the global objects are gone.</summary>
    public static event GameResetDel OnGameWasReset
    {
        add => Shared.OnGameWasReset += value;
        remove => Shared.OnGameWasReset -= value;
    }

    public static GameLoader? Instance => Shared.instance.IfAlive();

    /// <summary>The debug slot, "_1" to "_9", to load at the next start-up; empty for none.</summary>
    public static string debugLoadSuffix
    {
        get => Shared.debugLoadSuffix;
        set => Shared.debugLoadSuffix = value;
    }

    private static State Shared => PerGame<State>.Value;

    public string? ActiveGameplayScene() => activeGameplayScene;

    /// <summary>False until a primary scene has been loaded and restored, and again while the next one is.</summary>
    public bool FinishedLoading() => finishedLoading;

    /// <summary>Destroys everything that is kept across scenes but the platform and the save store.</summary>
    public static void DoGameReset(bool resetSave, bool loadEntryScene)
    {
        if (resetSave)
        {
            TarnwellAnalytics.ResetPlaytime();
            SaveGame.Reset();
        }

        // The options screen resets from a paused game, and nothing else would start the clock again.
        Clock.Scale = 1;
        var shell = Instance;
        shell?.activeGameplayScene = null;
        GardenGame.Existing?.Owner.DestroyNow();
        WorldInteraction.Instance?.Owner.DestroyNow();
        ActionObjectEngine.Instance.Owner.DestroyNow();
        UIManager.Instance?.ParentUIObject.DestroyNow();
        ObjectPools.Instance.Owner.DestroyNow();
        Shared.OnGameWasReset?.Invoke();
        shell?.Owner.DestroyNow();

        CinematicCamera.StaticReset();
        CinematicMode.StaticReset();
        GlobalObjectVariables.StaticReset();
        HexGrid.StaticReset();
        WorldInteraction.StaticReset();
        UI_InventoryDisplay.StaticReset();
        GamePiece.StaticReset();

        if (loadEntryScene)
        {
            Scenes.Load(GameContent.FirstScene);
        }
    }

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Input.MultiTouchEnabled = false;
        Shared.instance = this;
        Log.Message($"Game Version: {GameVersion.GetVersionString()}");
        Platform.Create();
        GameOptions.LoadOptions();
        if (Owner.SceneName != MenuSceneName)
        {
            activeGameplayScene ??= Owner.SceneName;
        }

        Owner.KeepAcrossLoads();
        StartRoutine(LoadSingletonsAndUI());
    }

    private IEnumerator<Wait> LoadSingletonsAndUI()
    {
        var game = GardenGame.Instance;
        if (UIManager.Instance is null)
        {
            Log.Message("Loading UI Scene");
            var load = Scenes.Load(MenuSceneName, additive: true);
            yield return Wait.Until(() => load.IsDone);
            yield return Wait.Frame;
        }

        UIManager.Instance!.AllScenesLoaded();
        game.AllScenesLoaded();
        if (App.Build.IsEditor)
        {
            TarnwellAnalytics.Disable();
        }
        else
        {
            TarnwellAnalytics.Enable();
        }

        TarnwellAnalytics.SetGameSpecificStats(VernholtStats.Instance);
        if (debugLoadSuffix.Length > 0)
        {
            SaveGame.DebugLoad(debugLoadSuffix);
            debugLoadSuffix = "";

            // The inventories were filled from the save that the slot has just replaced.
            game.ReloadInventories();
            LoadWorld();
            yield break;
        }

        yield return Wait.Frame;
        Log.Message(TitleShown);
    }

    private sealed class State
    {
        public GameLoader? instance;
        public GameResetDel? OnGameWasReset;
        public string debugLoadSuffix = "";
    }
}
