/*
 * Writes a SaveFile as Protocol Buffers bytes, from the top down: Encode writes the two maps and
 * hands the record to WriteRecord, which hands each board state to WriteBoard. The field numbers
 * are the contract with Decode, which switches on the same ones. A number that is already in saved
 * files must keep its meaning and its wire type, or those files will be misread or refused.
 */
using static Vernholt.Game.BoardSerialization;

namespace Vernholt.Game;

/// <summary>Turns a <see cref="SaveFile"/> into the messages of docs/save.proto and back.</summary>
public static partial class SaveFileSerializer
{
    /// <summary>The message types of a save file; the index of each is its key.</summary>
    public static IReadOnlyList<Type> KnownTypes { get; } =
    [
        typeof(SaveFile), typeof(GameRecord), typeof(BoardState), typeof(EventDef), typeof(EventExtraParameters),
        typeof(PlacedPieceInfo), typeof(BoardSerialization.InventoryItem),
    ];

    public static byte[] Encode(SaveFile file)
    {
        using var writer = new WireWriter();
        // A map goes out as one small message per pair, with the key in field 1 and the value in
        // field 2, which is the standard form of a map field.
        writer.Messages(1, file.stringValues, static (entry, pair) =>
        {
            entry.Text(1, pair.Key);
            entry.Text(2, pair.Value);
        });
        writer.Messages(2, file.intValues, static (entry, pair) =>
        {
            entry.Text(1, pair.Key);
            entry.Number(2, pair.Value);
        });
        writer.Message<GameRecord>(3, file.boardState, WriteRecord);
        // Raw bytes can simply follow, because each unknown field carries its own tag and the
        // order of fields in a message is free.
        return [.. writer.Take(), .. file.UnknownFields];
    }

    private static void WriteRecord(WireWriter writer, GameRecord record)
    {
        writer.Number(1, record.m_GameMode);
        writer.Number(2, record.m_SerializationVersion);
        writer.Text(3, record.m_GameVersion, evenIfEmpty: true);
        writer.Message<BoardState>(4, record.m_StartingState, WriteBoard);
        writer.Message<BoardState>(5, record.m_CurrentState, WriteBoard);
        // Fields 1 and 2 are what ReadTwoBytes expects, here and for the extra parameters below.
        writer.Messages(6, record.m_Events, static (element, happened) =>
        {
            element.Number(1, happened.mStartPosition);
            element.Number(2, happened.mEndPosition);
        });
        writer.Messages(7, record.m_EventExtraParameters, static (element, extra) =>
        {
            element.Number(1, extra.mParm1);
            element.Number(2, extra.mParm2);
        });
    }

    private static void WriteBoard(WireWriter writer, BoardState board)
    {
        // The order of the list must be kept, since it tells which piece stands on which.
        writer.Messages(1, board.m_PieceInfo, static (element, piece) =>
        {
            element.Number(1, piece.m_PieceType);
            element.Number(2, piece.m_GridIndex);
            element.Number(3, piece.m_State1);
            element.Number(4, piece.m_State2);
        });
        writer.Messages(2, board.m_Inventory, static (element, item) =>
        {
            element.Number(1, item.m_PieceType);
            element.Number(2, item.m_Count);
            element.Number(3, item.m_InventoryIndex);
        });
        writer.Number(3, board.m_Score);
        // Decode reads fields 4 and 5 as 16-bit numbers and 8 and 9 as bytes, so widening one of
        // them here needs a wider read there.
        writer.Number(4, board.turnsTaken);
        writer.Number(5, board.turnsLeft);
        writer.Float(6, board.rabbitChance);
        writer.Float(7, board.armadilloChance);
        writer.Number(8, board.currentPatternIndex);
        writer.Number(9, board.currentPatternType);
        writer.Number(10, board.currentPatternDifficulty);
    }
}
