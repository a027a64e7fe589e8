namespace Vernholt.Game;

/// <summary>
/// The platform that the game runs on: sign-in, achievements and one leaderboard on the games service, and the save in
/// the data folder. On the desktop that service is <see cref="LocalGamesService"/>; nothing leaves the machine.
/// </summary>
public sealed partial class GooglePlayPlatform : Component, IPlatform
{
    private const int FrameRate = 30;

    private LocalGamesService service = null!;
    private string? saveFileLocation;
    private bool initialized;

    /// <summary>Null until the sign-in has been answered.</summary>
    public static bool? LoggedOn() => PerGame<State>.Value.signedIn;

    public static bool LoggedInToGPlay() => LoggedOn() == true;

    public void Init()
    {
        App.Display.TargetFrameRate = FrameRate;
        saveFileLocation = App.Host.Files.FullPath("");
        StartRoutine(SignIn());
        initialized = true;
    }

    public bool IsInitialized() => initialized;

    public bool? IsSignedIn() => LoggedOn();

    public bool IsSignedInAndConnected() => service.IsAuthenticated;

    public IEnumerator<Wait> SignIn()
    {
        bool? answer = service.IsAuthenticated ? true : null;
        if (answer is null)
        {
            service.DebugLogEnabled = true;
            service.Authenticate(success =>
            {
                if (!success)
                {
                    Log.Message($"Authentication Failed: {LocalGamesService.UserName}");
                }

                answer = success;
            });
            yield return Wait.Until(() => answer is not null);
        }

        PerGame<State>.Value.signedIn = answer;
        InitializeAchievementRefs();
    }

    public void SignOut() => service.SignOut();

    public string GetUsername() => LocalGamesService.UserName;

    public void Save(string fileName, byte[]? data, Action<string> onComplete, bool worldSave) =>
        onComplete(data is null ? "save buffer was empty!" : Save_Internal(fileName, data));

    public void Load(string fileName, Action<byte[]?, string> onComplete, bool worldSave) =>
        Load_Internal(fileName, onComplete);

    protected override void OnCreate() => service = Owner.Add<LocalGamesService>();

    // Not routines: a routine would swallow the disk's error, which has to reach the save store.
    private static string Save_Internal(string fileName, byte[] data)
    {
        var path = App.Host.Files.FullPath(fileName);
        App.Host.Files.Write(fileName, data);

        // Only once it has worked, or retries on a full disk would fill the log.
        Log.Message($"Saving to {path}");
        return path;
    }

    private static void Load_Internal(string fileName, Action<byte[]?, string> onComplete)
    {
        var files = App.Host.Files;
        var path = files.FullPath(fileName);
        Log.Message($"LOADING>>>>>>>>>>>{path}");
        if (files.Exists(fileName))
        {
            onComplete(files.Read(fileName), path);
        }
        else
        {
            onComplete(null, $"{path} not found");
        }
    }

    private sealed class State
    {
        public readonly Dictionary<string, string> leaderboardToGPlayIDs = new()
        {
            [HighScore] = App.Host.Setting("GamesService:Leaderboard") ?? HighScore,
        };

        public bool? signedIn;
    }
}
