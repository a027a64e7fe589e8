/*
 * Keeps saves as plain files through App.Host.Files and answers the statistics calls without
 * storing anything. Save and Load finish their file work and call back before they return, and
 * both ignore worldSave. Calls that only a games service could answer throw an exception built by
 * Unsupported, which names the member that was called.
 */
using System.Runtime.CompilerServices;

namespace Vernholt.Game;

/// <summary>
/// The platform for a build without a games service: files in the data folder, statistics that are accepted and
/// dropped, and no sign-in or leaderboard.
/// </summary>
public sealed class PlatformStandalone : Component, IPlatform
{
    private string m_SaveDirectory = "";

    private static IDataFolder Files => App.Host.Files;

    /// <summary>
    /// Set-up is in OnCreate instead. Platform.Create loads the save before it calls Init, so Load
    /// must not depend on anything done here.
    /// </summary>
    public void Init()
    {
    }

    /// <summary>Without bytes the file is left as it is.</summary>
    public void Save(string fileName, byte[]? data, Action<string> onComplete, bool worldSave) =>
        onComplete(data is null ? "save buffer was empty!" : Save_Internal(fileName, data));

    public void DebugSave(string fileName, byte[]? data, Action<string> onComplete) =>
        Save(fileName, data, onComplete, false);

    /// <summary>
    /// A missing file gives null bytes. The second argument is the bare file name either way,
    /// whereas Save hands back a full path.
    /// </summary>
    public void Load(string fileName, Action<byte[]?, string> onComplete, bool worldSave) =>
        onComplete(Load_Internal(fileName), fileName);

    public bool CloudFileExists(string fileName, bool worldSave) => Files.Exists(fileName);

    /// <summary>
    /// True means only that Delete returned without throwing, not that the file had been there.
    /// </summary>
    public bool DeleteCloudFile(string fileName, bool worldSave)
    {
        Files.Delete(fileName);
        return true;
    }

    public List<SaveFileInfo> GetFileList() => [.. Files.List("").Select(static name => new SaveFileInfo(name, 0))];

    public void DownloadScores(
        int startIndex,
        int endIndex,
        LeaderboardFilter filter,
        Action<List<Dictionary<string, object>>> OnComplete,
        Action<string> OnFail)
    {
    }

    public IEnumerator<Wait> SubmitScore(
        long score, Action OnCompleteSubmit, Action<int>? OnCalculatedRank, Action<string> OnFail)
    {
        // Makes the method an iterator, so the caller gets a routine that ends at its first step
        // rather than null.
        yield break;
    }

    /// <summary>
    /// Answers 0 for any name, as SetStat keeps nothing. The saved counters are read through
    /// VernholtStats.GetStat.
    /// </summary>
    public bool GetStat(string statName, out int stat)
    {
        stat = 0;
        return true;
    }

    /// <summary>
    /// VernholtStats saves a value before it reports it here, so dropping the report loses no
    /// counter.
    /// </summary>
    public bool SetStat(string statName, int stat, bool unlockAchievements) => true;

    public int GetActiveControllerIndex() => 0;

    public bool IsInitialized() => throw Unsupported();

    public bool? IsSignedIn() => throw Unsupported();

    public bool IsSignedInAndConnected() => throw Unsupported();

    /// <summary>
    /// Not an iterator, since it has no yield: the exception comes at the call itself, not when the
    /// routine is first stepped.
    /// </summary>
    public IEnumerator<Wait> SignIn() => throw Unsupported();

    public void SignOut() => throw Unsupported();

    public void Shutdown() => throw Unsupported();

    public IEnumerator<Wait> SetPresence(string presence) => throw Unsupported();

    public void CancelScoreAndAvatarDownload() => throw Unsupported();

    public bool HasFriendsList() => throw Unsupported();

    public bool StoreStats() => throw Unsupported();

    public void OnProfileClicked(SceneObject profile) => throw Unsupported();

    public string GetStatusMessage() => throw Unsupported();

    public string GetUsername() => throw Unsupported();

    public bool SupportsLatestNews() => throw Unsupported();

    public bool SupportsRichPresence() => throw Unsupported();

    public bool SupportsSaveToCloud() => throw Unsupported();

    public bool SupportsWorkshop() => throw Unsupported();

    public bool TestedLocalImport() => throw Unsupported();

    public int GetDailyLeaderboardHistoryCount() => throw Unsupported();

    public void SetLeaderboardDailyIndex(int index) => throw Unsupported();

    public IEnumerator<Wait> GetRank(Action<List<Dictionary<string, object>>> onComplete) => throw Unsupported();

    public string GetDailySuffix() => throw Unsupported();

    public string GetAllTimeSuffix() => throw Unsupported();

    protected override void OnCreate()
    {
        Log.Message("Initializing Standalone Platform...");
        m_SaveDirectory = Files.FullPath("");
        Log.Message($"Save directory: {m_SaveDirectory}");
        // Platform.Create already asks this of its holder; the call here covers an owner made
        // elsewhere.
        Owner.KeepAcrossLoads();
    }

    private static string Save_Internal(string fileName, byte[] data)
    {
        // An exception from Write passes through Save before onComplete runs, so a path reaches
        // the callback only after the write has returned.
        Files.Write(fileName, data);
        return Files.FullPath(fileName);
    }

    /// <summary>
    /// Testing for the file first keeps two cases apart: null means that it is missing, an
    /// exception that reading it failed.
    /// </summary>
    private static byte[]? Load_Internal(string fileName) => Files.Exists(fileName) ? Files.Read(fileName) : null;

    /// <summary>
    /// The compiler fills in the calling member's name, so SignIn yields "SignIn needs a games
    /// service, ...". Call it without an argument, and throw what it returns.
    /// </summary>
    private static NotImplementedException Unsupported([CallerMemberName] string operation = "") =>
        new($"{operation} needs a games service, and this platform has none.");
}
