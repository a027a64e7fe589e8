namespace Vernholt.Playtest;

// Playing a round. Each move waits until the board has come to rest, unless it is told not to.
public sealed partial class Garden
{
    public BoardHandler Round => BoardHandler.Instance ?? throw new InvalidOperationException("No round is under way.");

    public int Score => Round.roundData.score;

    public int TurnsLeft => Round.GetTurnsLeft();

    public UIScreen_Playing RoundScreen => UIManager.Instance!.screen_playing;

    /// <summary>In a round: whether the board is at rest, or a piece mover waits for its click.</summary>
    public bool BoardTakesInput =>
        (Round.IsAtRest && !WorldInteraction.IsNonInteractiveMode && RoundScreen.IsRunning)
        || (WorldInteraction.Instance!.AwaitsMoveClick && !GamePiece.AnyGamePieceRunningActionObject());

    /// <summary>The top piece of every cell.</summary>
    public List<GamePiece> Tops => Round.grid.Pieces(HexGrid.PieceFilter.TOP);

    /// <summary>The top piece of a cell.</summary>
    public GamePiece PieceAt(GridCoordAxial cell) =>
        Round.grid.GetGamePieceAt(cell, getStacked: true) ?? throw new ArgumentException($"{cell} is off the board.");

    /// <summary>Where on the screen the middle of a cell's tile is.</summary>
    public Vector2 PointOf(GridCoordAxial cell) =>
        ScreenPointOf(Round.grid.CalculateObjectWorldPosForGridPosition(cell));

    /// <summary>Every drag that would be a move now.</summary>
    public List<(GridCoordAxial From, GridCoordAxial To)> PossibleMoves()
    {
        var tops = Tops;
        return
        [
            .. from piece in tops
               where piece.CanBeSelected()
               from other in tops
               where GridUtilities.AreLocationsAdjacent(piece.gridLocation, other.gridLocation)
               where piece.CanInteractWith(other)
               select (piece.gridLocation, other.gridLocation),
        ];
    }

    public void Drag(GridCoordAxial from, GridCoordAxial to, bool wait = true)
    {
        Drag(PointOf(from), PointOf(to));
        WaitForRestIf(wait);
    }

    public void Click(GridCoordAxial cell, bool wait = true)
    {
        Click(PointOf(cell));
        WaitForRestIf(wait);
    }

    public void Grow(bool wait = true)
    {
        ClickWhenReady(RoundScreen.growBtn.Get<Button>()!);
        WaitForRestIf(wait);
    }

    public void Undo()
    {
        ClickWhenReady(RoundScreen.undoButton.Get<Button>()!);
        WaitForRest();
    }

    /// <summary>Ends the round early, from the pause screen.</summary>
    public void FinishGarden()
    {
        Tap(Key.Escape);
        ClickButton(UIManager.Instance!.screen_Paused.Owner, "FinishGarden");
        RunUntil(() => State != GameState.Playing, what: "the round to finish");
    }

    /// <summary>Until the board takes input again, or the round is over.</summary>
    public void WaitForRest() =>
        RunUntil(() => State != GameState.Playing || BoardTakesInput, what: "the board to come to rest");

    /// <summary>Until the round has ended and the world is back. It closes the result screen on the way.</summary>
    public void WaitForWorld()
    {
        bool IsBack() => State == GameState.Meta && BoardHandler.Instance is null;
        RunUntil(() => IsBack() || ResultScreen.IsRunning, what: "the end of the round");
        if (ResultScreen.IsRunning)
        {
            CloseResult();
        }

        RunUntil(IsBack, what: "the world to come back");
    }

    private void WaitForRestIf(bool wait)
    {
        if (wait)
        {
            WaitForRest();
        }
    }
}
