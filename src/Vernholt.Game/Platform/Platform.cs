namespace Vernholt.Game;

/// <summary>Holds the platform service, which lives as long as the process: a game reset leaves it alone.</summary>
public static class Platform
{
    /// <summary>Makes the service, loads the save through it, and only then starts it.</summary>
    public static IPlatform Create()
    {
        Log.Message("Creating platform...");
        var state = PerGame<State>.Value;
        if (state.thePlatform is not null)
        {
            Log.Warning("Platform already created!");
            return state.thePlatform;
        }

        var holder = new SceneObject("Platform");
        holder.KeepAcrossLoads();
        state.thePlatform = AddService(holder);
        SaveGame.init();
        state.thePlatform.Init();
        Log.Message($"Platform initialized: {state.thePlatform.GetType().Name}");
        return state.thePlatform;
    }

    public static IPlatform? Get()
    {
        var platform = PerGame<State>.Value.thePlatform;
        if (platform is null)
        {
            Log.Error("Platform.Get() called before it was initialized!");
        }

        return platform;
    }

    /// <summary>A build without a games service would add <see cref="PlatformStandalone"/> here.</summary>
    internal static IPlatform AddService(SceneObject holder) => holder.Add<GooglePlayPlatform>();

    private sealed class State
    {
        public IPlatform? thePlatform;
    }
}
