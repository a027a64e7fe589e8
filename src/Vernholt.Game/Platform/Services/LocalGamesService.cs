namespace Vernholt.Game;

/// <summary>
/// A games service that never leaves the machine: it signs in the computer's user and keeps achievements and scores in
/// the data folder. Like a remote one it answers in a later frame, and a reset of the game does not touch it.
/// </summary>
public sealed class LocalGamesService : Component
{
    private const int KeptScores = 100;

    private bool hasUnwrittenChanges;

    public static string UserName => App.Host.UserName;

    public bool IsAuthenticated { get; private set; }

    [Transient]
    public bool DebugLogEnabled { get; set; }

    /// <summary>The leaderboard that <see cref="ShowLeaderboard"/> opens.</summary>
    [Transient]
    public string? DefaultLeaderboard { get; set; }

    private GamesServiceData Data => field ??= GamesServiceData.Read();

    /// <summary>Fails when the machine cannot tell who its user is.</summary>
    public void Authenticate(Action<bool> answer) => Answer("sign-in", UserName.Length > 0, success =>
    {
        IsAuthenticated = success;
        answer(success);
    });

    public void SignOut() => IsAuthenticated = false;

    /// <summary>In percent.</summary>
    public float Progress(string achievementId) => Data.Achievements.GetValueOrDefault(achievementId);

    /// <summary>Highest first; of equal scores, the earlier.</summary>
    public IReadOnlyList<GamesServiceData.Entry> Scores(string leaderboardId) =>
        Data.Leaderboards.GetValueOrDefault(leaderboardId) ?? [];

    /// <summary>Progress never goes back.</summary>
    public void ReportProgress(string achievementId, float percent, Action<bool> answer)
    {
        if (IsAuthenticated && percent > Progress(achievementId))
        {
            Data.Achievements[achievementId] = percent;
            hasUnwrittenChanges = true;
        }

        Answer($"progress of {achievementId}", IsAuthenticated && TryWriteChanges(), answer);
    }

    public void ReportScore(string leaderboardId, long score, Action<bool> answer)
    {
        if (IsAuthenticated)
        {
            var entries = Scores(leaderboardId).Append(new GamesServiceData.Entry(UserName, score));
            Data.Leaderboards[leaderboardId] = [.. entries.OrderByDescending(entry => entry.Score).Take(KeptScores)];
            hasUnwrittenChanges = true;
        }

        Answer($"score on {leaderboardId}", IsAuthenticated && TryWriteChanges(), answer);
    }

    public void ShowLeaderboard()
    {
        if (IsAuthenticated && DefaultLeaderboard is not null)
        {
            UIManager.Instance?.screen_Leaderboard.Open();
        }
    }

    protected override void OnQuit() => TryWriteChanges();

    private bool TryWriteChanges()
    {
        hasUnwrittenChanges = hasUnwrittenChanges && !Data.TryWrite();
        return !hasUnwrittenChanges;
    }

    private void Answer(string request, bool success, Action<bool> answer)
    {
        if (DebugLogEnabled)
        {
            Log.Message($"Games service: {request} {(success ? "accepted" : "failed")}");
        }

        StartRoutine(InTheNextFrame());

        IEnumerator<Wait> InTheNextFrame()
        {
            yield return Wait.Frame;
            answer(success);
        }
    }
}
