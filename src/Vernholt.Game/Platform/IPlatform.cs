namespace Vernholt.Game;

/// <summary>
/// The game's way to its games service and to the storage of its save. No implementation tells a world save from
/// another.
/// </summary>
public interface IPlatform
{
    /// <summary>Starts the service, once the save has been loaded.</summary>
    void Init();

    bool IsInitialized();

    /// <summary>Null until the sign-in has been answered.</summary>
    bool? IsSignedIn();

    bool IsSignedInAndConnected();

    IEnumerator<Wait> SignIn();

    void SignOut();

    void Shutdown();

    IEnumerator<Wait> SetPresence(string presence);

    /// <summary>
    /// Fetches the ranks from <paramref name="startIndex"/> to <paramref name="endIndex"/>, both included. A row has
    /// the number "rank" and the texts "ranklabel", "username" and "score".
    /// </summary>
    void DownloadScores(
        int startIndex,
        int endIndex,
        LeaderboardFilter filter,
        Action<List<Dictionary<string, object>>> OnComplete,
        Action<string> OnFail);

    void CancelScoreAndAvatarDownload();

    IEnumerator<Wait> SubmitScore(
        long score, Action OnCompleteSubmit, Action<int>? OnCalculatedRank, Action<string> OnFail);

    bool HasFriendsList();

    bool GetStat(string statName, out int stat);

    /// <summary>Reports a statistic and, if asked, the progress of the achievements that it drives.</summary>
    bool SetStat(string statName, int stat, bool unlockAchievements);

    bool StoreStats();

    void OnProfileClicked(SceneObject profile);

    /// <summary>Replaces the whole file in one step and calls back, with its path, before it returns.</summary>
    /// <exception cref="IOException">The file is as it was.</exception>
    void Save(string fileName, byte[]? data, Action<string> onComplete, bool worldSave);

    /// <summary>Calls back before it returns; with no bytes when there is no such file.</summary>
    /// <exception cref="IOException">The file exists but cannot be read.</exception>
    void Load(string fileName, Action<byte[]?, string> onComplete, bool worldSave);

    bool CloudFileExists(string fileName, bool worldSave);

    bool DeleteCloudFile(string fileName, bool worldSave);

    List<SaveFileInfo> GetFileList();

    string GetStatusMessage();

    int GetActiveControllerIndex();

    string GetUsername();
}
