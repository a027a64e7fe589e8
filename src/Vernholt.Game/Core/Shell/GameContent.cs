namespace Vernholt.Game;

/// <summary>What a host needs to start the game.</summary>
public static class GameContent
{
    public const string FirstScene = "Entry";

    /// <summary>The content beside the program.</summary>
    public static ContentFolder Folder =>
        field ??= new ContentFolder(Path.Join(AppContext.BaseDirectory, "content"), typeof(GameContent).Assembly);
}
