namespace Vernholt.Playtest;

// For tests: a round on a board that is drawn as text, whose cells are named (place in the row, row).
public sealed partial class Garden
{
    private BoardDrawing drawing = BoardDrawing.Whole;

    /// <summary>The cells that were drawn at the start, or all of them, as they are now.</summary>
    public string Board => drawing.Draw(Round);

    /// <summary>
    /// In a round with just the drawn pieces (see <see cref="BoardDrawing"/>), in which no creature turns up by
    /// chance. As in any round, a board with nothing to grow, move or drop ends at once.
    /// </summary>
    /// <param name="items">The names of what the round's inventory holds.</param>
    public static Garden InRound(
        string board, int turns = 20, string[]? items = null, int seed = 1, Action<HeadlessHost>? setUpHost = null)
    {
        var garden = InNewRound(seed, setUpHost);
        garden.Lay(board, turns, items);
        return garden;
    }

    /// <summary>Makes the round under way such a round as <see cref="InRound"/> starts in.</summary>
    public void Lay(string board, int turns = 20, string[]? items = null)
    {
        var round = Round;
        var bare = new BoardSerialization.BoardState
        {
            turnsLeft = (ushort)turns,
            currentPatternIndex = GameInstanceData.INVALID_PATTERN_IDX,
        };
        BoardSerialization.Util.DeserializeBoardState(round, bare, resetBoardAndInventory: true);
        round.roundData.shouldSpawnRabbits = round.roundData.shouldSpawnArmadillo = false;
        drawing = new BoardDrawing(board);
        drawing.PlaceOn(round);
        foreach (var item in items ?? [])
        {
            round.inventory.TryAddItem(BoardDrawing.Definition(item), Vector3.Zero, false, -1, false);
        }

        round.gameRecordIsDirty = true;
        WaitForRest();
    }

    public GridCoordAxial Cell((int X, int Y) at) => drawing.Cell(Round, at.X, at.Y);

    public GamePiece PieceAt((int X, int Y) at) => PieceAt(Cell(at));

    public Vector2 PointOf((int X, int Y) at) => PointOf(Cell(at));

    public void Drag((int X, int Y) from, (int X, int Y) to, bool wait = true) => Drag(Cell(from), Cell(to), wait);

    public void Click((int X, int Y) at, bool wait = true) => Click(Cell(at), wait);

    /// <summary>Makes an entry of the pattern table the one that the guide asks for.</summary>
    public void AskFor(int pattern, PieceType level)
    {
        (Round.roundData.currentPatternIndex, Round.roundData.currentPatternType) = ((byte)pattern, level);
        Round.roundData.patternsActive = Round.gameRecordIsDirty = true;
        Round.SpawnCurrentPattern();
        WaitForRest();
    }

    /// <summary>Spawns a piece, written as in a drawing, on top of a cell.</summary>
    public GamePiece Place(string piece, (int X, int Y) at)
    {
        var placed = BoardDrawing.Place(Round, piece, Cell(at));
        WaitForRest();
        return placed;
    }
}
