namespace Vernholt.Game;

// In move mode a piece mover waits for one click, on the tile that its piece is to go to.
public sealed partial class WorldInteraction
{
    private bool mMovingMode;
    private GamePiece? mToMove;

    public bool IsInMoveMode => mMovingMode;

    /// <summary>Creatures answer the drop of the mover first, and may take or free its targets.</summary>
    public bool AwaitsMoveClick => mMovingMode && sequencesUnderWay == 0;

    public void StartMoveMode(GamePiece toMove) => (mMovingMode, mToMove) = (true, toMove);

    /// <summary>Ends move mode with no move. The mover is destroyed, and clears up after itself.</summary>
    public void CancelMoveMode()
    {
        if (mMovingMode)
        {
            mMovingMode = false;
            mToMove.IfAlive()?.Owner.Destroy();
        }
    }

    private void UpdateMoveMode(GamePiece? candidate, bool heldUp)
    {
        if (!mToMove.IsAlive())
        {
            CancelMoveMode();
            return;
        }

        if (heldUp || !AwaitsMoveClick)
        {
            return;
        }

        if (!mToMove.myGrid.AnyAdjacentPiece(mToMove.gridLocation, mToMove.CanInteractWith))
        {
            CancelMoveMode();
        }
        else if (Input.WasReleased(Key.MouseLeft) && !IsOverWidget && candidate is not null)
        {
            OnMovingPressUp(mToMove, candidate);
        }
    }

    private void OnMovingPressUp(GamePiece mover, GamePiece clicked)
    {
        if (mover.CanInteractWith(clicked))
        {
            mMovingMode = false;
            mover.DoInteraction(clicked);
            DeselectObject();
            BoardHandler.Instance?.RecordNonPlayerEvent(MoveEvent(mover, clicked), clearUndo: false);
        }
    }
}
