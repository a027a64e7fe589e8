/*
 * Turns a live board into a BoardState of plain numbers and builds it up again. A snapshot holds
 * no object references: a piece or item is named by its position in allGameplayPieceDefs, and a
 * cell by its index in a window around the centre tile. SerializeBoardState lists each stack from
 * the bottom up, and DeserializeBoardState puts each piece on top of what its cell already holds,
 * so the order of m_PieceInfo is the only record of height. Saved entries that can't be matched
 * are skipped one by one and the rest is still restored.
 */
namespace Vernholt.Game;

public static partial class BoardSerialization
{
    /// <summary>Takes and restores snapshots of a board, and keeps a record's events.</summary>
    public static partial class Util
    {
        /// <summary>Stands for a definition that is not in the game's list.</summary>
        public const byte INVALID_PIECE_INDEX = 255;

        /// <summary>Half the width of the window of cells that have an index.</summary>
        public const int GRID_RADIUS = 7;

        public const int SERIALIZATION_VERSION = 0;

        /// <summary>
        /// 14 cells, so offsets from the centre run from -7 to 6 and not to 7. The window has 14 *
        /// 14 = 196 cells, which fit in a byte and leave 255 free to mean "outside".
        /// </summary>
        private const int WindowWidth = GRID_RADIUS * 2;

        /// <summary>255 for a cell outside the window around the centre.</summary>
        public static byte AxialCoordToGridIdx(GridCoordAxial axial, GridCoordAxial centerTile) =>
            (byte)GridUtilities.ConvertRowColToGridIdx(
                axial.q - centerTile.q + GRID_RADIUS, axial.r - centerTile.r + GRID_RADIUS, WindowWidth, WindowWidth);

        /// <summary>
        /// Undoes AxialCoordToGridIdx, with the row carrying q and the column r: row 7, column 7 is
        /// the centre tile itself. The centre must be the one used for writing, or the whole board
        /// shifts. The index is not checked here; DeserializePieceInfo finds out whether the cell
        /// exists.
        /// </summary>
        public static GridCoordAxial GridIdxToAxial(byte gridIndex, GridCoordAxial centerTile)
        {
            GridUtilities.ConvertGridIdxToRowAndCol(gridIndex, out var row, out var col, WindowWidth);
            return new GridCoordAxial(row - GRID_RADIUS + centerTile.q, col - GRID_RADIUS + centerTile.r);
        }

        /// <summary>
        /// The result is a position in the list, so reordering the list or inserting into it
        /// changes what existing saves mean. IndexOf gives -1 for a definition it can't find, which
        /// becomes 255. The list must therefore stay at 255 entries or fewer, with 254 as the last
        /// index.
        /// </summary>
        public static byte FindPieceTypeIndexFromPieceDef(GamePieceDefinition? pieceDef) =>
            Array.IndexOf(GardenGame.Instance.allGameplayPieceDefs, pieceDef) is >= 0 and var index
                ? (byte)index
                : INVALID_PIECE_INDEX;

        /// <summary>
        /// Null for an index past the end of the list, which is how INVALID_PIECE_INDEX comes back
        /// as "no definition".
        /// </summary>
        public static GamePieceDefinition? FindGamePieceDefinitionFromPieceTypeIndex(byte index) =>
            GardenGame.Instance.allGameplayPieceDefs.ElementAtOrDefault(index);

        /// <summary>What stands on the tiles, each stack from the bottom up. Never changed afterwards.</summary>
        /// <param name="gameInventory">Has no effect: the items are always the round's own.</param>
        public static BoardState SerializeBoardState(BoardHandler board, Inventory gameInventory)
        {
            var round = board.roundData;
            // The capacities are only starting sizes; both lists grow when there is more to hold.
            var state = new BoardState
            {
                m_PieceInfo = { Capacity = 25 },
                m_Inventory = { Capacity = 3 },
                m_Score = round.score,
                turnsTaken = round.turnsTaken,
                turnsLeft = round.turnsLeft,
                rabbitChance = round.rabbitChance,
                armadilloChance = round.armadilloChance,
                currentPatternIndex = round.currentPatternIndex,
                currentPatternType = (byte)round.currentPatternType,
                currentPatternDifficulty = round.patternDifficulty,
            };

            board.grid.IterateGridGamePieces(HexGrid.PieceFilter.BOTTOM, tile =>
            {
                // The tile itself is not recorded, only what stands on it. A tile that is going
                // away counts as empty.
                var piece = tile.mGoingAway ? null : tile.StackedGamePiece();
                // Stops at the first piece that is going away, so anything stacked above that
                // piece is left out too.
                for (; piece is { mGoingAway: false }; piece = piece.StackedGamePiece())
                {
                    state.m_PieceInfo.Add(SerializePieceInfo(piece, board.CellIndex(tile.gridLocation)));
                }
            });

            for (var slot = 0; slot < board.inventory.ItemCount(); slot++)
            {
                // Empty slots are passed over, so each item has to carry its slot number. A count
                // above 255 is stored as 255 instead of wrapping round.
                if (board.inventory.TryGetItemDefAtIndex(slot) is { } item)
                {
                    state.m_Inventory.Add(new InventoryItem
                    {
                        m_PieceType = FindPieceTypeIndexFromPieceDef(item),
                        m_Count = byte.CreateSaturating(board.inventory.GetItemCount(slot)),
                        m_InventoryIndex = (byte)slot,
                    });
                }
            }

            return state;
        }

        /// <summary>
        /// The piece supplies its own state, and the type and cell are then set here, replacing
        /// whatever it put in those two fields.
        /// </summary>
        public static PlacedPieceInfo SerializePieceInfo(GamePiece piece, byte gridIdx) =>
            piece.SerializePieceInfo() with
            {
                m_PieceType = FindPieceTypeIndexFromPieceDef(piece.pieceDefinition),
                m_GridIndex = gridIdx,
            };

        /// <summary>Restored pieces get no spawn event and add no points: the snapshot holds the score.</summary>
        public static void DeserializeBoardState(BoardHandler board, BoardState boardState, bool resetBoardAndInventory)
        {
            // Without the reset, saved pieces are stacked on those already there and saved items
            // are added to those already held.
            if (resetBoardAndInventory)
            {
                board.grid.ClearStackedPieces();
                board.inventory.Empty();
            }

            boardState.m_PieceInfo.ForEach(info => DeserializePieceInfo(info, board));
            // Needs the complete board: a check made while pieces are still being added would miss
            // those later in the list.
            board.grid.CheckForMonolithConnections();
            boardState.m_Inventory.ForEach(item => RestoreItem(item, board.inventory));

            var round = board.roundData;
            // The round's values go in last, so they replace anything that restoring pieces and
            // items did to them.
            round.score = boardState.m_Score;
            round.turnsTaken = boardState.turnsTaken;
            round.turnsLeft = boardState.turnsLeft;
            round.rabbitChance = boardState.rabbitChance;
            round.armadilloChance = boardState.armadilloChance;
            round.currentPatternIndex = boardState.currentPatternIndex;
            round.currentPatternType = (PieceType)boardState.currentPatternType;
            round.patternDifficulty = boardState.currentPatternDifficulty;
            round.pointDisplayDirty = true;
        }

        /// <summary>Null, with a warning, when this version of the game does not know the piece or the cell.</summary>
        public static GamePiece? DeserializePieceInfo(PlacedPieceInfo pieceInfo, BoardHandler board)
        {
            var cell = GridIdxToAxial(pieceInfo.m_GridIndex, board.centerTileLocation);
            // Both lookups come before Instantiate, so a skipped piece leaves nothing behind.
            // Pieces saved above it move down: from A, unknown, B the cell gets B directly on A.
            if (FindGamePieceDefinitionFromPieceTypeIndex(pieceInfo.m_PieceType)?.spawnPrefab is not { } template
                || board.grid.GetGamePieceAt(cell, getStacked: true) is not { } below)
            {
                Log.Warning(
                    $"Skipped saved piece {pieceInfo.m_PieceType} on cell {pieceInfo.m_GridIndex}: one is unknown.");
                return null;
            }

            var piece = template.Instantiate();
            (piece.gridLocation, piece.myGrid) = (cell, board.grid);
            below.SetStackedGamePiece(piece.Owner, setPosition: true);
            piece.Transform.LocalRotation = Quaternion.Identity;
            piece.PostSpawnInit(board.grid);
            // Comes after PostSpawnInit, so that initialization can't overwrite the saved state.
            piece.DeserializeStateFromPieceInfo(pieceInfo);
            return piece;
        }

        private static void RestoreItem(InventoryItem item, Inventory inventory)
        {
            // A type of 255 finds no definition and ends here, as does a slot beyond what this
            // inventory can hold.
            if (FindGamePieceDefinitionFromPieceTypeIndex(item.m_PieceType) is not { } definition
                || item.m_InventoryIndex >= inventory.maxItemCount)
            {
                Log.Warning($"Skipped saved item {item.m_PieceType} in slot {item.m_InventoryIndex}: one is unknown.");
                return;
            }

            for (var i = 0; i < item.m_Count; i++)
            {
                inventory.AddItemAtIndex(definition, item.m_InventoryIndex, Vector3.Zero, false, false);
            }
        }
    }
}
