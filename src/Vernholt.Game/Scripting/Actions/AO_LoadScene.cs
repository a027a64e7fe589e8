namespace Vernholt.Game;

/// <summary>Begins to load a scene behind a fade. The list goes on at once.</summary>
public sealed class AO_LoadScene : InstantAction, IChecked
{
    public string sceneName = "";
    public GameState postLoadGameState = GameState.Meta;
    public float fadeOutOfOldTime = 0.5f;
    public float fadeIntoNewTime = 0.5f;

    public static AO_LoadScene FromContent(string name) => new() { sceneName = name };

    public void Check(ContentCheck check) =>
        check.Require(Content.Exists($"scenes/{sceneName}"), $"there is no scene '{sceneName}'");

    protected override void Apply(ActionObjectExecuteContext context) =>
        Needed(GameLoader.Instance)?.LoadPrimaryScene(sceneName, postLoadGameState, fadeOutOfOldTime, fadeIntoNewTime);
}
