namespace Vernholt.Game;

/// <summary>The version that the title shows and that saves and records carry.</summary>
public static class GameVersion
{
    public static string GetVersionString() => App.Build.Version;
}
