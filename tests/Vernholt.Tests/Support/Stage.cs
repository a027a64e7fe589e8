namespace Vernholt.Tests;

/// <summary>The whole game, playing a scene of the test's own in place of the world.</summary>
public sealed class Stage : Sandbox
{
    /// <summary>Every stage has these. The camera starts on NavNode_Start, which a test may write itself.</summary>
    private const string Basics = """
        !Scene
        CameraRig: {extends: prefabs/world/CameraRig, MetaWorldCamera: {targetNode: $NavNode_Start}}
        Daylight: {extends: prefabs/world/Daylight}
        Moods: {MoodManager: {}}
        WorldGrid: {HexGrid: {}}
        WorldInteraction: {WorldInteraction: {}}
        """;

    private readonly string scene;

    private Stage(string scene, IEnumerable<(string Path, string Yaml)> files)
        : base(GameContent.Folder, files) => this.scene = scene;

    public MetaWorldCamera Rig => MetaWorldCamera.Instance!;

    /// <summary>The scene's object of that name, switched on or not.</summary>
    public SceneObject this[string name] => Scenes.FindAll<Transform>(includeInactive: true)
        .First(found => found.Name == name && found.Owner.SceneName == scene).Owner;

    /// <summary>A game that has not started yet, on the game's content and these files.</summary>
    public static Stage WithFiles(string scene, params IEnumerable<(string Path, string Yaml)> files) =>
        new(scene, files);

    /// <summary>A game that has not started yet, whose scene "Stage" holds these root objects.</summary>
    public static Stage With(string objects)
    {
        var start = objects.Contains("NavNode_Start:") ? "" : "NavNode_Start: {NavNode: {unlocked: true}}";
        return WithFiles("Stage", ("scenes/Stage", $"{Basics}\n{start}\n{objects}"));
    }

    public static Stage Playing(string objects) => With(objects).Enter();

    /// <summary>Starts the game, for a player who has read its notices, and enters the scene.</summary>
    public Stage Enter()
    {
        Platform.Create();
        SaveGame.SetInt(SaveGame.PrivacyShownKey, 1, true);
        SaveGame.SetString(SaveGame.PatchNotesVersionKey, GameVersion.GetVersionString());
        SaveGame.DoSaveNow(false);
        Reopen();
        return this;
    }

    /// <summary>Quits, starts again and loads the scene as the title screen loads the world.</summary>
    public void Reopen()
    {
        Restart();
        LoadScene(GameContent.FirstScene);
        RunUntil(() => GardenGame.Existing?.mGameState == GameState.LaunchScreen);
        GameLoader.Instance!.LoadPrimaryScene(scene, GameState.Meta, 0, 0);
        RunUntil(GameLoader.Instance.FinishedLoading);
        Step(3);
    }

    public Routine? Execute(string executor) => this[executor].Get<ActionObjectExecutor>()!.Execute();

    /// <summary>Runs an executor to its end.</summary>
    public void Play(string executor)
    {
        var running = Execute(executor)!;
        RunUntil(() => running.IsDone, what: executor);
    }

    public void ClickInWorld(string name) =>
        Click(Camera.Main!.WorldToScreenPoint(this[name].Get<Collider>()!.WorldCenter).AsVector2());
}
