namespace Vernholt.Game;

// The end of a turn: monoliths merge, plants mature, creatures act and new ones may appear.
public sealed partial class BoardHandler
{
    /// <summary>Sent over the board after each action and each turn, for creatures to notice one another.</summary>
    public const string CheckAdjacentEvent = "CheckAdjacent";

    /// <summary>Sent over the board once the guide's bubble shows the first shape of a round.</summary>
    public const string FirstPatternEvent = "firstPattern";

    private const int TurnsBeforePatternReminder = 3;

    private Routine? endOfTurn;
    private bool doingTurnGrowth;
    private bool choseFirstPattern;
    private int patternsPerGrow;
    private int checksSinceMatch;

    public bool IsEndingTurn => endOfTurn is { IsDone: false };

    public void EndTurn()
    {
        if (IsInPlay && !IsEndingTurn)
        {
            // A plant that is still held would otherwise be let go, and make its move, in the middle of the grow.
            WorldInteraction.Instance?.ForceDeselectObject();
            endOfTurn = StartRoutine(DoEndTurn());
        }
    }

    public void AddBonusTurns(int turns, Vector3 position)
    {
        AddMessageAt(Localization.Translate("turns").Replace("{0}", turns.ToString()), position, 1);
        roundData.turnsLeft += (ushort)turns;
        TarnwellAnalytics.AddToCumulativeStat(VernholtStats.EXTRA_TURNS, turns);
        audioManager.Event_BonusTurns(position);
        RecordNonPlayerEvent(new(BoardSerialization.Util.EVENT_EXTRA_TURNS, (byte)turns), clearUndo: false);
    }

    private IEnumerator<Wait> DoEndTurn()
    {
        ClearUndo();
        roundData.debugGrowCount++;
        yield return grid.StartRoutine(grid.HandleMonoliths());

        roundData.turnsLeft--;
        roundData.turnsTaken++;
        doingTurnGrowth = true;
        try
        {
            CinematicMode.SetActive(true, false, false);
            try
            {
                StartHarvestingEffects();
                yield return Wait.Seconds(0.25f);
                yield return grid.DispatchGameplayEvent(GameplayEventType.GrowStarted);
                audioManager.PlayOneShotEffect(audioManager.snd_PlantGrow, Transform.Position, 1, 1);
                yield return Wait.Seconds(1);
            }
            finally
            {
                CinematicMode.SetActive(false, false, false);
            }

            yield return grid.DispatchGameplayEvent(GameplayEventType.TurnFinished);
            yield return grid.DispatchGameplayEvent(GameplayEventType.CustomEventName, CheckAdjacentEvent);
            yield return WorldInteraction.Instance?.QueuePlayerDidAction(
                new(BoardSerialization.Util.EVENT_GROW, 0), clearUndo: true);

            // Busy pieces too: one of them may be about to give the turn that keeps the round going.
            while (GamePiece.AnyGamePieceRunningActionObject()
                || GamePiece_Monolith.AnyMonolithActionRunning()
                || IsAnyPieceBusy)
            {
                yield return Wait.Frame;
            }

            PlayScreen?.EndGrow();
            DecideHowToGoOn();
        }
        finally
        {
            doingTurnGrowth = false;
        }
    }

    private void DecideHowToGoOn()
    {
        if (roundData.turnsLeft == 0)
        {
            StartRoutine(DoGameFinished());
        }

        if (IsInPlay)
        {
            RollForCreatures();
            FinishIfStuck();
        }

        if (IsInPlay)
        {
            BeginNextTurn();
        }
    }

    private void BeginNextTurn()
    {
        if (roundData.turnsLeft == 1)
        {
            UIManager.ShowMessage("LastTurn", seconds: 2);
        }

        if (patternsPerGrow > 0)
        {
            VernholtStats.UpdateStat(VernholtStats.PATTERNS_PER_GROW, patternsPerGrow, VernholtStats.StatType.HIGHEST);
            patternsPerGrow = checksSinceMatch = 0;
        }
        else if (++checksSinceMatch >= TurnsBeforePatternReminder)
        {
            ThoughtBubble.Instance?.BounceSize();
            checksSinceMatch = 0;
        }

        if (!choseFirstPattern && HasUnlockedGuide)
        {
            choseFirstPattern = true;
            ChooseNextRandomPattern();
            grid.DispatchGameplayEvent(GameplayEventType.CustomEventName, FirstPatternEvent);
        }

        if (CurrentPattern is not null)
        {
            roundData.patternsActive = true;
            roundData.creature.IfAlive()?.ShowThoughtBubble();
        }

        gameRecordIsDirty = true;
    }
}
