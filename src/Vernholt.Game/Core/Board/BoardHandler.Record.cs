namespace Vernholt.Game;

// The round's record, which is what undo goes back to and what a restart resumes from.
public sealed partial class BoardHandler
{
    /// <summary>How the record names a cell.</summary>
    public byte CellIndex(GridCoordAxial cell) => BoardSerialization.Util.AxialCoordToGridIdx(cell, centerTileLocation);

    /// <summary>Unless <paramref name="clearUndo"/>, the board before this event becomes the undo point.</summary>
    public void RecordPlayerEvent(BoardSerialization.EventDef eventDef, bool clearUndo)
    {
        if (roundData.gameRecord is { } record)
        {
            roundData.undoBoardState = record.m_CurrentState;
            roundData.gameRecordUndoIndex = roundData.gameRecordCurrentIndex;
            Record(eventDef, null, clearUndo);
        }
    }

    /// <summary>Undoing the player's last action takes this event with it.</summary>
    public void RecordNonPlayerEvent(BoardSerialization.EventDef eventDef, bool clearUndo) =>
        Record(eventDef, null, clearUndo);

    /// <inheritdoc cref="RecordNonPlayerEvent"/>
    public void RecordNonPlayerEventWithParms(
        BoardSerialization.EventDef eventDef, BoardSerialization.EventExtraParameters extraParms, bool clearUndo) =>
        Record(eventDef, extraParms, clearUndo);

    public void ClearUndo() => (roundData.undoBoardState, roundData.gameRecordUndoIndex) = (null, -1);

    public bool UndoAvailable() => roundData.undoBoardState is not null;

    /// <summary>Takes back the player's last action, but only at rest and unpaused.</summary>
    public void DoUndo()
    {
        if (roundData is not { gameRecord: { } record, undoBoardState: { } before }
            || !IsInPlay
            || !IsAtRest
            || GardenGame.IsPaused)
        {
            return;
        }

        WorldInteraction.Instance?.ForceDeselectObject();
        var shownPattern = (roundData.currentPatternIndex, roundData.currentPatternType);
        var after = record.m_CurrentState!;
        BoardSerialization.Util.ExecuteUndo(record, roundData.gameRecordUndoIndex, this, before);
        ShowUndoneCells(before, after);
        roundData.gameRecordCurrentIndex = roundData.gameRecordUndoIndex;
        ClearUndo();
        pointChange = 0;
        gameRecordIsDirty = true;
        if (shownPattern != (roundData.currentPatternIndex, roundData.currentPatternType))
        {
            SpawnCurrentPattern();
        }
    }

    private void ShowUndoneCells(BoardSerialization.BoardState before, BoardSerialization.BoardState after)
    {
        var changed = before.m_PieceInfo.Select(Appearance).ToHashSet();
        changed.SymmetricExceptWith(after.m_PieceInfo.Select(Appearance));
        foreach (var index in changed.Select(entry => entry.Cell).Distinct())
        {
            var cell = BoardSerialization.Util.GridIdxToAxial(index, centerTileLocation);
            grid.GetGamePieceAt(cell, getStacked: true)?.SendCustomEvent("restored");
            if (gameDef.undoEffectPrefab is { } effect)
            {
                EffectsUtilities.PlayFX(effect, grid.CalculateObjectWorldPosForGridPosition(cell), 1);
            }
        }

        // The upper half of the state word holds counters that nobody sees, such as a monolith's age.
        static (byte Cell, byte Kind, ushort State) Appearance(BoardSerialization.PlacedPieceInfo piece) =>
            (piece.m_GridIndex, piece.m_PieceType, (ushort)piece.m_State1);
    }

    private void Record(
        BoardSerialization.EventDef eventDef, BoardSerialization.EventExtraParameters? extraParms, bool clearUndo)
    {
        if (roundData.gameRecord is not { } record)
        {
            return;
        }

        if (clearUndo)
        {
            ClearUndo();
        }

        var lastAtRest = record.m_CurrentState;
        roundData.gameRecordCurrentIndex = extraParms is { } parms
            ? BoardSerialization.Util.RecordEventWithParms(record, eventDef, parms, this)
            : BoardSerialization.Util.RecordEvent(record, eventDef, this);

        // The store may be written at any moment, and half an action (an item spent, its work not done) is no board
        // to resume from. The last whole one stands until the board has come to rest.
        record.m_CurrentState = lastAtRest;
        gameRecordIsDirty = true;
    }

    private void RetakeSnapshot()
    {
        if (roundData.gameRecord is { } record)
        {
            record.m_CurrentState = BoardSerialization.Util.SerializeBoardState(this, inventory);
            SaveGame.SetDirty();
        }
    }

    private void BeginRecord()
    {
        TakeRecord(BoardSerialization.Util.InitGameRecord(0, GameVersion.GetVersionString(), this));
        if (!GlobalSceneState.InTutorial)
        {
            SaveGame.currentGameRecord = roundData.gameRecord;
        }
    }

    private void Resume(BoardSerialization.GameRecord record)
    {
        BoardSerialization.Util.DeserializeBoardState(this, record.m_CurrentState!, resetBoardAndInventory: true);
        TakeRecord(record);
        if (CurrentPattern is not null)
        {
            choseFirstPattern = roundData.patternsActive = true;
            SpawnCurrentPattern();
        }
    }

    private void TakeRecord(BoardSerialization.GameRecord record)
    {
        roundData.gameRecord = record;
        roundData.gameRecordCurrentIndex = record.m_Events.Count - 1;
        ClearUndo();
        gameRecordIsDirty = true;
    }
}
