namespace Vernholt.Game;

/// <summary>
/// The one global game object: the game state, the inventories that outlast a round, pause, and the moments at which
/// the game saves. It lives from start-up to the next reset.
/// </summary>
public sealed partial class GardenGame : Component
{
    internal const string TemplatePath = "Prefabs/GameState";

    [Transient] public GameState mGameState;
    [Transient] public AudioManager audioManager = null!;
    [Transient] public Inventory metaInventory = null!;
    [Transient] public Inventory powerupInventory = null!;

    /// <summary>Set while today's mosaic is solved; rounds then start with its reward.</summary>
    [Transient] public bool dailyChallengeComplete;

    private int fenEnergy;

    public delegate void GameStateChange(GameState prevState, GameState state);

    /// <summary>Raised after the new state is stored.</summary>
    public event GameStateChange OnGameStateChange = (_, _) => { };

    /// <summary>Made from its template when there is none.</summary>
    public static GardenGame Instance => PerGame<State>.Value.instance = Existing ?? Create();

    /// <summary>The instance if there is one: for code that may run while a reset tears the game down.</summary>
    public static GardenGame? Existing => PerGame<State>.Value.instance.IfAlive() ?? Scenes.Find<GardenGame>();

    public static bool IsPaused => Clock.Scale == 0;

    /// <summary>Saves and ends the program.</summary>
    public static void Quit()
    {
        SaveForExit();
        App.Host.Quit();
    }

    /// <summary>The last step of start-up, once the screens exist.</summary>
    public void AllScenesLoaded()
    {
        metaInventory = Get<Inventory>()!;
        metaInventory.LoadInventory(allMetaInventoryItemPossibilities, true);
        GemLedger.Settle();
        SetGameState(GameState.LaunchScreen);
        powerupInventory = powerupInventoryPrefab.Instantiate(Transform);
        powerupInventory.LoadInventory(allPowerupItems, true);
        fenEnergy = SaveGame.GetInt("fenEnergy", 0);
    }

    public void SetGameState(GameState state)
    {
        if (state == mGameState)
        {
            return;
        }

        if (state == GameState.LaunchScreen)
        {
            BoardHandler.Instance?.Cleanup();
            audioManager.Event_EnteredMainMenu();
        }
        else if (state is GameState.GameOver or GameState.Meta)
        {
            audioManager.Event_GameFinished();
        }

        var previous = mGameState;
        mGameState = state;
        OnGameStateChange(previous, state);
    }

    /// <summary>For when saved counts were changed behind the inventories' backs.</summary>
    public void ReloadInventories()
    {
        metaInventory.LoadInventory(allMetaInventoryItemPossibilities, true);
        powerupInventory.LoadInventory(allPowerupItems, true);
    }

    public int GetEnergy() => fenEnergy;

    /// <summary>Energy is neither spent nor earned: it keeps the value that was read at start-up.</summary>
    public void SetEnergy(int energy, bool updateThoughtBubble, bool saveEnergy)
    {
    }

    public void SetPaused(bool paused)
    {
        Clock.Scale = paused ? 0 : 1;
        UIManager.Instance?.SetPaused(paused);
    }

    protected override void OnCreate()
    {
        audioManager = audioManagerPrefab.Instantiate();
        audioManager.Owner.KeepAcrossLoads();
        audioManager.Init();
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape) && mGameState is GameState.Meta or GameState.Playing)
        {
            SetPaused(!IsPaused);
        }

        TarnwellAnalytics.UpdatePlaytime();
        SaveGame.CheckAutoSave(false);
        if (App.Build.IsDebug && HandleDebugKeys())
        {
            return;
        }

        // Someone who is typing holds both shift keys only by accident.
        if (Input.WasPressed(Key.RightShift) && Input.IsHeld(Key.LeftShift) && !WidgetInput.IsTyping)
        {
            CinematicCamera.Toggle();
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            SaveWhileAway("Lost focus");
        }
    }

    protected override void OnSuspended(bool suspended)
    {
        if (suspended)
        {
            SaveWhileAway("application paused");
        }
    }

    protected override void OnQuit() => SaveForExit();

    private static GardenGame Create()
    {
        var game = Content.Load<GardenGame>(TemplatePath).Instantiate();
        game.Owner.KeepAcrossLoads();
        return game;
    }

    private static void SaveWhileAway(string reason)
    {
        if (!App.Build.IsEditor)
        {
            Log.Message(reason);
            SaveGame.DoSaveNow(false);
        }
    }

    private static void SaveForExit()
    {
        TarnwellAnalytics.SavePlaytime();
        SaveGame.DoSaveNow(false);
        AnalyticsService.Flush();
    }

    private sealed class State
    {
        public GardenGame? instance;
    }
}
