namespace Vernholt.Game;

/// <summary>
/// Owns the interface: it knows every screen, switches them as the game state changes, and carries the player's
/// message line. Showing a screen is switching its object on; there is no stack.
/// </summary>
public sealed partial class UIManager : Component
{
    /// <summary>Where lists park their item templates.</summary>
    public Transform tempObjectParent = null!;

    public string[] levelNames = [];
    public Camera UICamera = null!;

    private GardenGame? game;

    public static UIManager? Instance =>
        PerGame<State>.Value.instance = PerGame<State>.Value.instance.IfAlive() ?? Scenes.Find<UIManager>();

    /// <summary>The root of the whole interface.</summary>
    public SceneObject ParentUIObject => Transform.Root.Owner;

    /// <summary>For a button that resets the game, and so destroys itself: it lets the frame finish first.</summary>
    public static void CallFunctionAtEndOfFrame(Action func)
    {
        Instance?.StartRoutine(AtEndOfFrame());

        IEnumerator<Wait> AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            func();
        }
    }

    /// <summary>They leave the object at once, although they are destroyed only at the end of the frame.</summary>
    public static void DeleteAllChildren(SceneObject parent)
    {
        while (parent.Transform.Children is [.., var last])
        {
            last.Owner.Destroy();
            last.SetParent(null);
        }
    }

    public static void SetAllChildLayers(Transform root, int layer)
    {
        foreach (var member in root.Owner.GetAllInChildren<Transform>())
        {
            member.Owner.Layer = layer;
        }
    }

    /// <summary>Begins to follow the game state.</summary>
    public void AllScenesLoaded()
    {
        game = GardenGame.Instance;
        game.OnGameStateChange += OnGameStateChanged;
    }

    protected override void OnStart()
    {
        ParentUIObject.KeepAcrossLoads();
        if (App.Build.IsEditor && GameLoader.Instance is null)
        {
            // The interface scene was opened by itself.
            new SceneObject("GameLoader").Add<GameLoader>()
                .LoadPrimaryScene(GameContent.FirstScene, GameState.LaunchScreen, 0.5f, 0.5f);
        }

        if (Scenes.FindAll<AudioListener>().Count >= 2)
        {
            UICamera.Get<AudioListener>()?.Remove();
        }
    }

    protected override void OnDestroy() => game?.OnGameStateChange -= OnGameStateChanged;

    private sealed class State
    {
        public UIManager? instance;
    }
}
