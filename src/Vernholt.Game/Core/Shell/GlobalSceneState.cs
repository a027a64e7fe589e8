namespace Vernholt.Game;

/// <summary>What holds for the open scene as a whole. It is made on first use and goes with the scene.</summary>
public sealed class GlobalSceneState : Component
{
    public readonly List<ExclamationPoint> m_AllExclamationPoints = [];
    public readonly List<NavNode> m_AllNavNodes = new(50);

    private bool mIsTutorial;

    /// <summary>The tutorial flag, without making an instance: safe to ask while a scene is torn down.</summary>
    public static bool InTutorial => HasInstance() && GetInstance().mIsTutorial;

    public static GlobalSceneState GetInstance() => PerGame<State>.Value.instance =
        PerGame<State>.Value.instance.IfAlive() ?? new SceneObject("GlobalSceneState").Add<GlobalSceneState>();

    public static bool HasInstance() => PerGame<State>.Value.instance.IsAlive();

    public bool IsTutorial() => mIsTutorial;

    /// <summary>While set, the save store works on its tutorial maps; clearing it makes their keys real.</summary>
    public void SetIsTutorial(bool isTutorial)
    {
        mIsTutorial = isTutorial;
        if (!isTutorial)
        {
            SaveGame.CommitTutorialSaveKeys();
        }
    }

    protected override void OnDestroy() => PerGame<State>.Value.instance = null;

    private sealed class State
    {
        public GlobalSceneState? instance;
    }
}
