/*
 * Reduces a board to a text, so that one string comparison covers cells, score, items and beams.
 * WorldCameUp holds the restored text against those that the save could have kept. AfterFrame then
 * follows the round: it tells a new record, an undo and a board at rest apart, and hands them to
 * Remember, CheckUndo and CheckAtRest. These share board, boardBefore, snapshot and events, so the
 * order of steps within a frame matters.
 */
using static Vernholt.Game.BoardSerialization;

namespace Vernholt.Playtest;

/// <summary>
/// At rest a board adds up and is what its record says; undo brings back the board before, and a restart the board that
/// was left. It also counts the pieces that come into play.
/// </summary>
internal sealed class BoardWatch(Garden garden, Census census) : Watch
{
    private const string NoRound = "no round";

    /// <summary>How far a piece may stand from the middle of its cell.</summary>
    private const float Leeway = 0.3f;

    private readonly History<string> saved = new();
    /// <summary>
    /// Holds the pieces already seen, counted or not, so that a piece is judged only in the first
    /// frame it turns up.
    /// </summary>
    private readonly HashSet<GamePiece> known = [];
    /// <summary>
    /// The record of the round being followed, or null between rounds.
    /// </summary>
    private GameRecord? record;
    private GameRecord? lessons;
    private BoardState? snapshot;
    /// <summary>
    /// The length of the event list when the board was last at rest, new or undone. It lags behind
    /// while pieces move, and that lag is what shows a move.
    /// </summary>
    private int events;
    private string board = NoRound;
    private string boardBefore = NoRound;

    public override void ProcessEnds(bool killed) => saved.ProcessEnds(killed);

    public override void SaveWasWiped() => saved.Reset(NoRound);

    public override void WorldCameUp()
    {
        var round = BoardHandler.Instance;
        (record, events) = (round?.roundData.gameRecord, round?.roundData.gameRecord?.m_Events.Count ?? 0);
        board = round is null ? NoRound : Describe(round);
        // With nothing recorded yet the pattern does not match and the check is skipped. After a
        // kill there may be several survivors, and coming back with one of them is enough; the
        // last serves only for the message.
        if (saved.Survivors is [.., var left] && !saved.Survivors.Contains(board))
        {
            Fail($"The game was left with\n{left}\nand came back with\n{board}");
        }

        saved.Reset(board);
        census.CountIf(round is not null, "round resumed");
        census.Count("undo", 0);
        foreach (var definition in GardenGame.Instance.allGameplayPieceDefs)
        {
            // No round of the garden brings these; they are in play only where a game begins with them.
            var isGround = definition.spawnPrefab!.mType is PieceType.Rock or PieceType.Water or PieceType.RollingStone;
            census.CountIf(
                isGround && round is not null
                && garden.Tops.Exists(top => top.PieceBelow is not null && top.pieceDefinition == definition),
                NameOf(definition.spawnPrefab));
        }

        // Marks the restored pieces as seen without counting them, so that a restart does not
        // inflate the census.
        NotePieces(areNew: false);
    }

    public override void AfterFrame(bool worldIsUp)
    {
        if (!worldIsUp)
        {
            return;
        }

        if (garden.State != GameState.Playing || garden.Round.roundData.gameRecord is not { } current)
        {
            if (record is not null)
            {
                census.Count(garden.Round.GetTurnsLeft() == 0 ? "round played to its end" : "round finished early");
                // Cleared before Remember, which would otherwise hold back the text when the round
                // that ended was the lessons' own. It also keeps the end from being counted again
                // in the next frame.
                record = null;
                Remember(NoRound);
            }

            return;
        }

        var isNew = current != record;
        // Within one record the event list shrinks only by an undo: 5 events remembered and 4 now
        // means one was taken back. A new record may rightly start shorter, so it is ruled out
        // first.
        var wasUndone = !isNew && current.m_Events.Count < events;
        (record, lessons) = (current, GlobalSceneState.InTutorial ? current : lessons);
        // Pieces that first show up with an undo are put back rather than brought into play, so
        // they are marked but not counted.
        NotePieces(areNew: !wasUndone);
        if (wasUndone)
        {
            CheckUndo();
        }
        else if (isNew || (garden.Round.IsAtRest && current.m_CurrentState != snapshot))
        {
            // Must come before Remember overwrites board. Going from 3 events to 4, the text kept
            // at 3 becomes the one that an undo has to restore; a snapshot that changes without a
            // new event leaves it alone.
            boardBefore = current.m_Events.Count > events ? board : boardBefore;
            Remember(Describe(garden.Round));
        }

        if (garden.Round.IsAtRest || wasUndone || isNew)
        {
            (snapshot, events) = (current.m_CurrentState, current.m_Events.Count);
        }

        // Comes after the snapshot is renewed, because CheckAtRest compares the live board with
        // it.
        if (garden.Round.IsAtRest)
        {
            CheckAtRest(garden.Round);
        }
    }

    /// <summary>
    /// The monolith arm must stay first, or a merged monolith would be counted under its template's
    /// name like any other piece.
    /// </summary>
    private static string NameOf(GamePiece piece) => piece switch
    {
        GamePiece_Monolith { mLevel: > 1 } monolith => $"merge into a monolith of level {monolith.mLevel}",
        { pieceDefinition: { spawnPrefab: { } template } item } =>
            $"{(GardenGame.Instance.allPowerupItems.Contains(item) ? "power-up" : "piece")} {template.Name}",
        _ => $"piece {piece.Name}",
    };

    private static (int, int, int, float, float, (int, int, int)) Numbers(BoardState state) => (
        state.m_Score, state.turnsTaken, state.turnsLeft, state.rabbitChance, state.armadilloChance,
        (state.currentPatternIndex, state.currentPatternType, state.currentPatternDifficulty));

    private static bool AreAlike(BoardState a, BoardState b) =>
        Numbers(a) == Numbers(b)
        && a.m_PieceInfo.SequenceEqual(b.m_PieceInfo)
        && a.m_Inventory.SequenceEqual(b.m_Inventory);

    private static string Describe(BoardState state) =>
        $"score, turns, chances and pattern {Numbers(state)}, items "
        + string.Join(' ', state.m_Inventory.Select(item =>
            $"{item.m_InventoryIndex}:{item.m_PieceType}x{item.m_Count}"))
        + ", pieces "
        + string.Join(' ', state.m_PieceInfo.Select(piece =>
            $"{piece.m_GridIndex}:{piece.m_PieceType}/{piece.m_State1:x}/{piece.m_State2}"));

    // With the drawing and the beams, which do not go through the code that takes snapshots.
    private static string Describe(BoardHandler round) =>
        $"{BoardDrawing.Whole.Draw(round)}\n{Describe(Util.SerializeBoardState(round, round.inventory))}, beams "
        + string.Join(' ', round.grid.mBeams
            .Select(beam => new[] { beam.mMonoA, beam.mMonoB }.Select(end => round.CellIndex(end.gridLocation)).Order())
            .Select(ends => string.Join('-', ends))
            .Order());

    private void Remember(string now)
    {
        // The text is kept even during the lessons, since the undo check needs it there too; only
        // the history of saves passes them over.
        board = now;

        // The lessons' board is not meant to be saved; the full round that follows them has a record of its own.
        if (record is null || record != lessons)
        {
            saved.Record(now);
        }
    }

    private void CheckUndo()
    {
        census.Count("undo");
        // Puts the text after the undo into board and leaves boardBefore as it was, so that the
        // two can be compared.
        Remember(Describe(garden.Round));
        if (board != boardBefore)
        {
            Fail($"Before the move the board was\n{boardBefore}\nbut undo gave\n{board}");
        }
    }

    private void CheckAtRest(BoardHandler round)
    {
        var (standing, points) = (new HashSet<GamePiece>(), 0);
        foreach (var tile in round.grid.Pieces(HexGrid.PieceFilter.BOTTOM))
        {
            var middle = round.grid.CalculateObjectWorldPosForGridPosition(tile.gridLocation);
            // Climbs from the bottom piece of a cell through all that is stacked on it; each must
            // name the same cell as the bottom one.
            for (var piece = tile; piece is not null; piece = piece.StackedGamePiece())
            {
                standing.Add(piece);
                points += piece.pointValue;
                // Height is dropped because stacked pieces may stand higher. Sideways, 0.2 along
                // both X and Z is about 0.28 and passes, while 0.3 and 0.1 is about 0.32 and
                // fails.
                var offset = (piece.Transform.Position - middle) with { Y = 0 };
                if (piece.gridLocation != tile.gridLocation || offset.Length() > Leeway)
                {
                    Fail($"{piece.Name} of {piece.gridLocation} stands {offset} off {tile.gridLocation}:\n{board}");
                }
            }
        }

        // The same check from the other side: a piece that claims this grid but was not met while
        // climbing the cells is a stray.
        foreach (var piece in Scenes.Running<GamePiece>())
        {
            if (piece.myGrid == round.grid && !piece.HasLeftBoard && !standing.Contains(piece))
            {
                Fail($"{piece.Name} believes in {piece.gridLocation} and is on no cell:\n{board}");
            }
        }

        if (points != round.roundData.score)
        {
            Fail($"The pieces are worth {points} on\n{board}");
        }

        if (Util.SerializeBoardState(round, round.inventory) is var live && !AreAlike(live, snapshot!))
        {
            Fail($"At rest the board is\n{Describe(live)}\nbut the record holds\n{Describe(snapshot!)}");
        }
    }

    private void NotePieces(bool areNew)
    {
        foreach (var piece in Scenes.Running<GamePiece>())
        {
            // Add stands first so that a piece is marked even when a later condition keeps it from
            // being counted. One first seen directly under the grid's transform is therefore not
            // counted later either.
            if (known.Add(piece) && areNew && piece.myGrid == garden.Round.grid
                && piece.Transform.Parent != piece.myGrid.Transform)
            {
                census.Count(NameOf(piece));
            }
        }
    }
}
