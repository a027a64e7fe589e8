/*
 * Answers platform calls with fixed values and without asking the service, so that callers can
 * treat this platform like any other. Queries return constants, commands have empty bodies, and
 * routines end without doing work. The exceptions are CaptureScreenshot, which keeps a picture in
 * ScreenImage, and GetFileList, which throws.
 */
namespace Vernholt.Game;

// What a platform may be asked but this service does not offer. Each has one answer.
public sealed partial class GooglePlayPlatform
{
    private const int currentDailyLeaderboardIndex = 0;

    /// <summary>What <see cref="CaptureScreenshot"/> last took.</summary>
    public Picture? ScreenImage { get; private set; }

    /// <summary>The data folder, from <see cref="Init"/> on.</summary>
    public string? SaveFolder => saveFileLocation;

    /// <summary>
    /// Each capture replaces the one before; ScreenImage is null until the first.
    /// </summary>
    public void CaptureScreenshot() => ScreenImage = App.Display.CaptureScreen();

    public bool HasFriendsList() => true;

    /// <summary>
    /// The 0 is only there to fill the out parameter; the false result says that no value was read.
    /// Statistics passed to SetStat cannot be read back here.
    /// </summary>
    public bool GetStat(string statName, out int stat)
    {
        stat = 0;
        return false;
    }

    public bool StoreStats() => false;

    public bool CloudFileExists(string fileName, bool worldSave) => false;

    public bool DeleteCloudFile(string fileName, bool worldSave) => false;

    /// <summary>
    /// Unlike the other queries this one has no harmless answer, so a caller must be ready for the
    /// exception.
    /// </summary>
    public List<SaveFileInfo> GetFileList() => throw new NotImplementedException("The service lists no files.");

    public string GetStatusMessage() => "";

    public int GetActiveControllerIndex() => 1;

    public bool SupportsWorkshop() => false;

    public bool SupportsLatestNews() => false;

    public bool SupportsRichPresence() => false;

    public bool SupportsSaveToCloud() => false;

    public bool ShowGamerPic() => false;

    public bool SaveToCloud(string fileName, string text) => false;

    public bool SaveBytesToCloud(string fileName, byte[] data) => false;

    /// <summary>
    /// Data is null whenever the result is false, so the result has to be tested before the bytes
    /// are used.
    /// </summary>
    public bool DownloadFromCloud(string fileName, out byte[]? data)
    {
        data = null;
        return false;
    }

    public bool TestedLocalImport() => true;

    public int GetDailyLeaderboardHistoryCount() => 7;

    public int GetLocalFilesNotOnCloudCount() => 0;

    public string GetLeaderboardName() => "";

    public string GetCloudDirectory() => "";

    public string GetDLCHintFromFile(string fileName) => "";

    /// <summary>
    /// Gives "_daily0", whatever index was passed to SetLeaderboardDailyIndex, because the index is
    /// a constant.
    /// </summary>
    public string GetDailySuffix() => $"_daily{currentDailyLeaderboardIndex}";

    public string GetAllTimeSuffix() => "_alltime";

    public Texture? GetGamerPic() => null;

    /// <summary>
    /// Null, not an empty list, so a caller has to test before looping over it.
    /// </summary>
    public List<string>? GetTags() => null;

    /// <summary>
    /// Lets one frame pass and ends without calling onComplete; only the end of the routine tells a
    /// caller that it is over.
    /// </summary>
    public IEnumerator<Wait> GetRank(Action<List<Dictionary<string, object>>> onComplete)
    {
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> SetPresence(string presence) => EndAtOnce();

    public IEnumerator<Wait> PublishCloudFile(string fileName) => EndAtOnce();

    public IEnumerator<Wait> SubmitUserVote(string fileName, bool voteUp) => EndAtOnce();

    public IEnumerator<Wait> DownloadPortalLevel(string fileName) => EndAtOnce();

    public IEnumerator<Wait> QueryDLCInfo() => EndAtOnce();

    public void Shutdown()
    {
    }

    public void CancelScoreAndAvatarDownload()
    {
    }

    public void OnProfileClicked(SceneObject profile)
    {
    }

    public void SetLeaderboardDailyIndex(int index)
    {
    }

    public void CheckCloudSaveResync()
    {
    }

    public void SaveLocalFilesNotOnCloud()
    {
    }

    /// <summary>
    /// The yield break makes this an iterator, so callers get a real routine that finishes on its
    /// first step, not a null they would have to test for.
    /// </summary>
    private static IEnumerator<Wait> EndAtOnce()
    {
        yield break;
    }
}
