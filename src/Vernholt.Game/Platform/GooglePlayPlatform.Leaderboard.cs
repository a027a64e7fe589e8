/*
 * Posts, reads and shows the scores of one leaderboard, using the games service that OnCreate
 * stores in the service field. SubmitScore is a routine that waits for an answer in a later frame,
 * while DownloadScores calls back before it returns. ShowLeaderboardUI is static and finds its
 * instance through Platform.Get.
 */
using System.Globalization;

namespace Vernholt.Game;

public sealed partial class GooglePlayPlatform
{
    private const string HighScore = "High Score";

    /// <summary>
    /// The id comes from the setting GamesService:Leaderboard, or is the key's own text when that
    /// setting is null.
    /// </summary>
    private static string HighScoreId => PerGame<State>.Value.leaderboardToGPlayIDs[HighScore];

    /// <summary>Opens the service's own screen, if the player is signed in.</summary>
    public static void ShowLeaderboardUI()
    {
        if (LoggedInToGPlay() && Platform.Get() is GooglePlayPlatform platform)
        {
            // Has to come first, because ShowLeaderboard opens nothing while DefaultLeaderboard is
            // null.
            platform.service.DefaultLeaderboard = HighScoreId;
            platform.service.ShowLeaderboard();
        }
    }

    public IEnumerator<Wait> SubmitScore(
        long score, Action OnCompleteSubmit, Action<int>? OnCalculatedRank, Action<string> OnFail)
    {
        bool? answer = null;
        service.ReportScore(HighScoreId, score, success => answer = success);
        // Null means unanswered, so a refusal ends the wait as well.
        yield return Wait.Until(() => answer is not null);
        if (answer == true)
        {
            OnCompleteSubmit();
        }
        else
        {
            OnFail("The score report failed.");
        }
    }

    /// <summary>
    /// Ranks are counted before filtering, so Me keeps a row's place on the whole board: scores 90,
    /// 80, 70 with range 2 to 3 give 80 as rank 2 and 70 as rank 3.
    /// </summary>
    public void DownloadScores(
        int startIndex,
        int endIndex,
        LeaderboardFilter filter,
        Action<List<Dictionary<string, object>>> OnComplete,
        Action<string> OnFail)
    {
        if (!service.IsAuthenticated)
        {
            OnFail("The player is not signed in.");
            return;
        }

        // Everyone who plays on this machine counts as a friend.
        var rows = service.Scores(HighScoreId)
            .Select(static (entry, index) => (Entry: entry, Rank: index + 1))
            .Where(row => row.Rank >= startIndex && row.Rank <= endIndex)
            .Where(row => filter != LeaderboardFilter.Me || row.Entry.UserName == GetUsername())
            .Select(static row => new Dictionary<string, object>
            {
                ["rank"] = row.Rank,
                ["ranklabel"] = row.Rank.ToString(CultureInfo.InvariantCulture),
                ["username"] = row.Entry.UserName,
                ["score"] = Localization.Number(row.Entry.Score),
            });
        OnComplete([.. rows]);
    }
}
