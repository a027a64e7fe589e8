namespace Vernholt.Game;

/// <summary>
/// The daily mosaic. Its tables form one board of triangles, on which the day's pattern of gems must be laid, anywhere
/// and turned any way. This part follows the days.
/// </summary>
public sealed partial class PCTriGridUnlock : PlanterCollectionUnlock
{
    private const string LastUnlockKey = "DailyMosaicLastUnlock";
    private const string LastGeneratedKey = "DailyMosaicLastGenerated";
    private const int NoDate = -1;
    private const float ResetMessageSeconds = 5;

    /// <summary>For trying recipes out: any pattern comes up, and solving it only brings the next.</summary>
    public bool TestMode;

    /// <summary>Runs when a solved day gives way to a new one.</summary>
    public ActionObjectExecutor? resetActionListExecutor;

    private int seed;
    private bool initalized;

    public static PCTriGridUnlock? instance
    {
        get => PerGame<State>.Value.Instance;
        private set => PerGame<State>.Value.Instance = value;
    }

    /// <summary>-1 when the clock cannot be read.</summary>
    public static int GetCurrentDateSeed()
    {
        try
        {
            var now = App.Host.Now;
            return now.DayOfYear + (now.Year * 365);
        }
        catch (SystemException error)
        {
            Log.Error("Erorr when getting time: " + error.Message);
            return NoDate;
        }
    }

    /// <summary>After the restore. The next frame draws the day's pattern, unless the day is solved.</summary>
    public void InitalizeChallenge()
    {
        if (!TryReadDay(out var today))
        {
            return;
        }

        seed = SaveGame.GetInt(LastUnlockKey, 0);
        GridInitialize();
        GardenGame.Instance.dailyChallengeComplete |= today == seed;
        initalized = true;
    }

    /// <summary>Begins a new day.</summary>
    public void Reset()
    {
        GeneratePattern();
        if (resetActionListExecutor is not null && targetAOLExecutor?.IsUnlocked() == true)
        {
            resetActionListExecutor.Execute();
            UIManager.ShowMessage("msg_dailyChallengeReset", ResetMessageSeconds);
        }

        GardenGame.Instance.dailyChallengeComplete = false;
        targetAOLExecutor?.Relock();
        foreach (var table in Tables)
        {
            table.UncompleteChallenge();
        }
    }

    public void OnStatusChanged(GamePiece_Planter planter) => OnPlanterStatusChanged(planter);

    public override IEnumerator<Wait> UpdatePlanterStatus()
    {
        yield return Wait.EndOfFrame;
        if (!this.IsAlive() || !IsSolved())
        {
            yield break;
        }

        UI_InventoryDisplay.ForceReleaseDraggedItem();
        if (TestMode)
        {
            ClearTable();
            GeneratePattern();
            yield break;
        }

        // Before the scripts, which midnight or a quit may overtake.
        UnlockedDaily();
        yield return Celebrate();
    }

    public void UnlockedDaily()
    {
        TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.UP, "DailyMosaic");
        VernholtStats.UpdateStat(VernholtStats.DAILY_MOSAICS, 1, VernholtStats.StatType.CUMULATIVE);
        SaveGame.SetInt(LastUnlockKey, seed, true);
        GardenGame.Instance.dailyChallengeComplete = true;
    }

    protected override void OnCreate() => instance = this;

    // GridInitialize subscribes to the tables instead.
    protected override void OnStart()
    {
    }

    protected override void OnFrame()
    {
        // Not during the tutorial, which hides the saved day: the board would be cleared as if a new one had begun.
        if (TryReadDay(out var today) && initalized && today != seed
            && GameLoader.Instance?.FinishedLoading() == true && !GlobalSceneState.InTutorial)
        {
            seed = today;
            Reset();
        }
    }

    protected override void OnDestroy() => instance = instance == this ? null : instance;

    private bool TryReadDay(out int day)
    {
        day = GetCurrentDateSeed();
        if (day == NoDate)
        {
            Log.Error("Getting date returned error, can't process challenge");
            Owner.SetActive(false);
        }

        return day != NoDate;
    }

    private sealed class State
    {
        public PCTriGridUnlock? Instance;
    }
}
