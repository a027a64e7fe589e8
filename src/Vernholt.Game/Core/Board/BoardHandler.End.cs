/*
 * DoGameFinished runs the end of a round as one routine: CloseRound settles score and save at
 * once, then come the creature's energy, the totals and the result screen, and ReturnToWorld
 * clears the board once no monolith is on top. FinishGarden only leaves a request in
 * finishRequested. Cleanup can also be called alone, for a round that is left early, so it sets
 * isOver itself just as CloseRound does.
 */
namespace Vernholt.Game;

// The end of a round: the score is kept, the pieces take their leave and the world comes back.
public sealed partial class BoardHandler
{
    private const float GameOverScreenDelay = 0.1f;
    private const int TurnsBeforeInventoryHint = 8;

    private bool finishRequested;
    private bool isOver;

    /// <summary>
    /// 300 points in 2 seconds give 150 per second. A time of 0 does not throw, as float division
    /// yields infinity or NaN.
    /// </summary>
    public static float CalcPointsTalliedPerSec(float addedPoints, float desiredTotalTime) =>
        addedPoints / desiredTotalTime;

    /// <summary>Ends the round as soon as the board is at rest.</summary>
    public void FinishGarden()
    {
        // Outside play this stores false, which also drops an earlier request.
        finishRequested = IsInPlay;
        WorldInteraction.Instance?.CancelMoveMode();
    }

    /// <summary>Clears the board away, at the end of the round or when the player leaves in the middle of it.</summary>
    public void Cleanup()
    {
        isOver = true;
        // Routines and pending actions stop first, so that none of them goes on working with
        // pieces that are destroyed below.
        startPlacement?.Stop();
        endOfTurn?.Stop();
        WorldInteraction.Instance?.AbandonActions();
        grid.StopAllRoutines();
        // The pieces hear of their end while the grid still holds them, stacked ones included.
        foreach (var piece in grid.Pieces(HexGrid.PieceFilter.EVERYTHING))
        {
            piece.OnGameplayEvent(GameplayEventType.Destroyed, piece.myGrid, null);
        }

        grid.IterateGridObjects(includeStacked: false, topmostOnly: false, static root => root.IfAlive()?.Destroy());
        roundData.roundCleanupObjects.ForEach(static leftover => leftover.IfAlive()?.Destroy());
        // Comes last, because the loops above find the pieces through the grid.
        grid.Clear();
    }

    public void AddRoundCleanupobject(SceneObject obj) => roundData.roundCleanupObjects.Add(obj);

    /// <summary>
    /// Adds to the counts already in roundData, so a second call would count the same pieces again.
    /// Only the top piece of a stack counts, and one without a definition is passed over.
    /// </summary>
    public void CalculateItemCounts() => grid.IterateGridGamePieces(HexGrid.PieceFilter.TOP, piece =>
    {
        if (piece.pieceDefinition is { } definition)
        {
            roundData.itemCounts[definition] = GetItemCount(definition) + 1;
        }
    });

    public int GetItemCount(GamePieceDefinition pieceDefinition) =>
        roundData.itemCounts.GetValueOrDefault(pieceDefinition);

    private static void OnCompleteLeaderboardSubmit() => Log.Message("Leaderboard updated!");

    private static void OnLeaderboardFailedSubmit(string error) => Log.Message("Leaderboard FAILED! " + error);

    private IEnumerator<Wait> DoGameFinished()
    {
        // CloseRound sets isOver before the first wait, while this test keeps a start outside play
        // from banking and scoring anything.
        if (!IsInPlay)
        {
            yield break;
        }

        CloseRound();
        yield return grid.DispatchGameplayEvent(GameplayEventType.GameOver);
        yield return Wait.Seconds(3);
        myCurrentPOI.NotifyCreatureEnergyStarted();
        yield return StartRoutine(CountUpPlantEnergy());
        SendRoundTotals();
        yield return StartRoutine(ShowResult());
        yield return Wait.Seconds(GameOverScreenDelay);

        game.SetGameState(GameState.GameOver_WrapUp);
        yield return grid.DispatchGameplayEvent(GameplayEventType.GameRoundFinished);
        yield return GamePiece.UntilScriptsEnd();

        // Their own scripts take the monoliths off the board.
        yield return Wait.Until(
            () => !grid.Pieces(HexGrid.PieceFilter.TOP).Exists(static top => top is GamePiece_Monolith));
        ReturnToWorld();
    }

    private void CloseRound()
    {
        isOver = true;
        if (App.Build.IsDebug)
        {
            Log.Message("DoGameFinish!");
        }

        TarnwellAnalytics.EndRound();
        roundData.creature.IfAlive()?.OnGameEnded();
        // Dropping the record and marking the save dirty takes the finished round out of the saved
        // game.
        SaveGame.currentGameRecord = null;
        SaveGame.SetDirty();
        onGameFinished?.Invoke();
        CalculateItemCounts();
        GemLedger.Bank(this);

        // Read before UpdateStat replaces it. A score equal to the best is not a new best.
        var best = VernholtStats.GetStat(VernholtStats.SCORE, VernholtStats.StatType.HIGHEST);
        var isNewBest = roundData.score > best;
        if (isNewBest)
        {
            VernholtStats.UpdateStat(VernholtStats.SCORE, roundData.score, VernholtStats.StatType.HIGHEST);
        }

        ModeScreen?.UpdateHighScore(isNewBest ? roundData.score : best, isNewBest);
        game.SetGameState(GameState.GameOver);
        // Debug builds submit no score. The submission runs as its own routine, so the end of the
        // round does not wait for it.
        if (!App.Build.IsDebug)
        {
            StartRoutine(Platform.Get()!.SubmitScore(
                roundData.score, OnCompleteLeaderboardSubmit, null, OnLeaderboardFailedSubmit));
        }
    }

    private IEnumerator<Wait> CountUpPlantEnergy()
    {
        if (HasUnlockedGuide)
        {
            yield return Wait.Seconds(2);
        }

        // Checked again because the creature may have gone during the two seconds' wait.
        roundData.creature.IfAlive()?.GameOverEnergyFinished();
    }

    private static IEnumerator<Wait> ShowResult()
    {
        var screen = UIManager.Instance?.screen_GameOver;
        screen?.Owner.SetActive(true);
        // Waits until the screen stops running. Without a screen the test is true at once, so the
        // round still ends.
        yield return Wait.Until(() => screen is not { IsRunning: true });
    }

    private void SendRoundTotals()
    {
        TarnwellAnalytics.SetRoundTotal(VernholtStats.SCORE, roundData.score);
        TarnwellAnalytics.SetRoundTotal(VernholtStats.TURNS_TAKEN, roundData.turnsTaken);
        // A round begun as the tutorial sets its analytics totals but does not send them here;
        // VernholtStats sends its own either way.
        if (!mStartedAsTutorial)
        {
            TarnwellAnalytics.SendAndClearRoundTotal();
        }

        VernholtStats.SendAndClearRoundTotal();
    }

    private void ReturnToWorld()
    {
        ModeScreen?.ShowPostGame();
        // Before onGameExited and the Meta state, so that listeners find the board already
        // cleared. The counters in roundData outlive it and are read below.
        Cleanup();
        onGameExited?.Invoke();
        game.SetGameState(GameState.Meta);

        Log.Message("Round Finished");
        if (App.Build.IsDebug)
        {
            Log.Message($"Debug round stats. Grow Button count: {roundData.debugGrowCount}"
                + $". Griefer spawn attempts: {roundData.debugGrieferCheckCount}. Total turns: {roundData.turnsTaken}");
        }

        // With the limit at 8, a round of 9 turns in which no item was used is the shortest that
        // sets the hint.
        if (roundData.numInventoryItemsUsed == 0 && roundData.turnsTaken > TurnsBeforeInventoryHint)
        {
            SaveGame.SetInt(UIScreen_Playing.InventoryHintKey, 1, true);
        }

        SaveGame.SetDirty();
    }
}
