namespace Vernholt.Game;

// Every action of the player, be it a move, a dropped item or a grow, is recorded and then answered by the board.
public sealed partial class WorldInteraction
{
    private int sequencesUnderWay;

    /// <summary>The board has finished answering an action.</summary>
    public event Action? onPlayerAction;

    /// <summary>How many actions the player has made since the program started.</summary>
    public static int playerActionIndex => Shared.playerActionIndex;

    /// <summary>Whether an action is still being answered, or a piece mover waits for its click.</summary>
    public bool IsActionUnderWay => sequencesUnderWay > 0 || mMovingMode;

    public Routine QueuePlayerDidAction(BoardSerialization.EventDef eventDef, bool clearUndo) =>
        StartRoutine(QueuePlayerDidAction_Internal(eventDef, clearUndo));

    /// <summary>Drops whatever is under way on a board that is being cleared away.</summary>
    public void AbandonActions()
    {
        DeselectObject();
        CancelMoveMode();
        StopAllRoutines();
    }

    private static BoardSerialization.EventDef MoveEvent(GamePiece from, GamePiece to) =>
        BoardHandler.Instance is { } board
            ? new(board.CellIndex(from.gridLocation), board.CellIndex(to.gridLocation))
            : default;

    private IEnumerator<Wait> QueuePlayerDidAction_Internal(BoardSerialization.EventDef eventDef, bool clearUndo)
    {
        sequencesUnderWay++;
        try
        {
            BoardHandler.Instance?.RecordPlayerEvent(eventDef, clearUndo);
            yield return GamePiece.UntilScriptsEnd();
            yield return StartRoutine(PlayerDidActionSequence(eventDef, clearUndo));
        }
        finally
        {
            sequencesUnderWay--;
        }
    }

    private IEnumerator<Wait> PlayerDidActionSequence(BoardSerialization.EventDef eventDef, bool clearUndo)
    {
        var board = BoardHandler.Instance;
        board?.NotifyPlayerDidAction(eventDef, clearUndo);
        Shared.playerActionIndex++;
        yield return currentGrid?.DispatchGameplayEvent(GameplayEventType.PlayerActionExecuted);
        yield return currentGrid?.DispatchGameplayEvent(
            GameplayEventType.CustomEventName, BoardHandler.CheckAdjacentEvent);
        yield return GamePiece.UntilPayoutAndScriptsEnd();
        if (currentGrid is { monolithPackDirty: true } grid)
        {
            grid.PackMonolithAgeValues();
        }

        board.IfAlive()?.NotifyPostPlayerAction();
        onPlayerAction?.Invoke();
    }
}
