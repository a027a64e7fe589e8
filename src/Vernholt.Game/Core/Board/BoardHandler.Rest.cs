namespace Vernholt.Game;

// When the board is at rest, and what happens each time it comes to rest.
public sealed partial class BoardHandler
{
    /// <summary>The board has changed, so the record's snapshot is to be retaken when it comes to rest.</summary>
    [Transient]
    public bool gameRecordIsDirty;

    /// <summary>
    /// Whether nothing is under way and the record shows the board as it is. Only then may the player move, grow,
    /// undo or finish.
    /// </summary>
    public bool IsAtRest => !gameRecordIsDirty && !IsAnythingUnderWay;

    private bool IsAnythingUnderWay =>
        startPlacement is { IsDone: false }
        || IsEndingTurn
        || WorldInteraction.Instance is { IsActionUnderWay: true }
        || PayoutUnderWay
        || numMonolithActions > 0
        || grid.IsDispatching
        || GamePiece.AnyGamePieceRunningActionObject()
        || IsAnyPieceBusy;

    // Not a walk of the grid: a piece that is going away may have left its cell already.
    private bool IsAnyPieceBusy
    {
        get
        {
            foreach (var piece in Scenes.Running<GamePiece>())
            {
                if (piece.myGrid == grid && piece.mGoingAway)
                {
                    return true;
                }
            }

            return GamePiece.AnyPieceSettling;
        }
    }

    private bool IsInPlay => !isOver && game.mGameState == GameState.Playing;

    private void WatchForRest()
    {
        if (IsAnythingUnderWay)
        {
            gameRecordIsDirty = true;
            return;
        }

        var cameToRest = gameRecordIsDirty;
        gameRecordIsDirty = false;
        if (!IsInPlay)
        {
            return;
        }

        if (finishRequested)
        {
            StartRoutine(DoGameFinished());
        }
        else if (cameToRest)
        {
            RetakeSnapshot();
            PlayScreen?.UpdateGrowButtonVisibility(forceDisable: false);

            // Collecting a pickup or moving a piece can use up the last move too, and neither runs a sequence.
            FinishIfStuck();
        }
    }
}
