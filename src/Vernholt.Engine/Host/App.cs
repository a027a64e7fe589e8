namespace Vernholt.Engine;

/// <summary>The running game's way to its host.</summary>
public static class App
{
    public static IHost Host => GameRuntime.Current.Host;

    public static BuildInfo Build => Host.Build;

    public static IDisplay Display => Host.Display;
}
