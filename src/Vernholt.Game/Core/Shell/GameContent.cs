namespace Vernholt.Game;

/// <summary>What a host needs to start the game.</summary>
public static class GameContent
{
    public const string FirstScene = "Entry";

    /// <summary>The content beside the program.</summary>
    public static ContentFolder Folder =>
        field ??= new ContentFolder(Path.Join(AppContext.BaseDirectory, "content"), typeof(GameContent).Assembly);

    /// <summary>Builds ahead what the first scene goes on to load. It runs no hook, so it needs no window.</summary>
    public static void PrepareTitle()
    {
        Content.Prepare(GardenGame.TemplatePath);
        Scenes.Prepare(GameLoader.MenuSceneName);
    }
}
