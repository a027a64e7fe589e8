namespace Vernholt.Game;

/// <summary>The platform's best scores, a page at a time.</summary>
public sealed class UIScreen_Leaderboard : UIScreen_Base
{
    // One of each for every line.
    public List<Label> mRanks = [];
    public List<Label> mNames = [];
    public List<Label> mScores = [];

    public SceneObject mUp = null!;
    public SceneObject mDown = null!;

    /// <summary>Shown while there are no scores at all.</summary>
    public SceneObject emptyNote = null!;

    /// <summary>The rank on the first line.</summary>
    private int currentIndex = 1;

    private int Lines => mNames.Count;

    /// <summary>Shows the screen at its first page.</summary>
    public void Open()
    {
        currentIndex = 1;
        ClearLeaderboard();
        mUp.SetActive(false);
        mDown.SetActive(true);
        Owner.SetActive(true);
        SelectDefaultButton();
        PullLeaderboard();
    }

    public void PullLeaderboard() => Platform.Get()?.DownloadScores(
        currentIndex, currentIndex + Lines - 1, LeaderboardFilter.World, OnComplete, OnFail);

    public void OnComplete(List<Dictionary<string, object>> rows)
    {
        emptyNote.SetActive(rows.Count == 0 && currentIndex == 1);
        if (rows.Count < Lines)
        {
            mDown.SetActive(false);
        }

        if (rows.Count == 0)
        {
            // Past the end: the page before it stays up.
            currentIndex = Math.Max(currentIndex - Lines, 1);
            mUp.SetActive(currentIndex > 1);
            return;
        }

        ClearLeaderboard();
        foreach (var (line, row) in rows.Take(Lines).Index())
        {
            mRanks[line].Text = (string)row["ranklabel"];
            mNames[line].Text = (string)row["username"];
            mScores[line].Text = (string)row["score"];
            LineBackground(line).Enabled = true;
        }

        mUp.SetActive(rows.Min(static row => (int)row["rank"]) > 1);
    }

    public void OnFail(string message)
    {
        Log.Message(message);
        mNames[0].Text = Localization.Translate("Error");
        LineBackground(0).Enabled = true;
    }

    /// <summary>Centres the page on the rank of the first row.</summary>
    public void OnGetRankComplete(List<Dictionary<string, object>> rows)
    {
        if (rows.Count == 0)
        {
            return;
        }

        currentIndex = (int)rows[0]["rank"] - (Lines / 2);
        if (currentIndex <= 0)
        {
            currentIndex = 1;
            mUp.SetActive(false);
        }

        PullLeaderboard();
    }

    public void Btn_PageUp()
    {
        mDown.SetActive(true);
        currentIndex = Math.Max(currentIndex - Lines, 1);
        mUp.SetActive(currentIndex > 1);
        PullLeaderboard();
    }

    public void Btn_PageDown()
    {
        currentIndex += Lines;
        mUp.SetActive(true);
        PullLeaderboard();
    }

    public void ClearLeaderboard()
    {
        foreach (var label in mRanks.Concat(mNames).Concat(mScores))
        {
            label.Text = "";
        }

        // A line with no score keeps its place but shows no empty bar.
        for (var line = 0; line < mRanks.Count; line++)
        {
            LineBackground(line).Enabled = false;
        }
    }

    private Panel LineBackground(int line) => mRanks[line].Owner.Transform.Parent!.Owner.Get<Panel>()!;
}
