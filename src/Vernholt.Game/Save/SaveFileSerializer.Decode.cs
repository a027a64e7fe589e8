/*
 * Reads Protocol Buffers bytes into a SaveFile, with one method for each shape of message. Each
 * method loops until its reader has no more fields, picks the target by field number, and passes a
 * nested message on with a reader of its own. Fields may come in any order, and one that is absent
 * leaves its target as it was. The numbers must match those that Encode and its helpers write.
 */
using static Vernholt.Game.BoardSerialization;

namespace Vernholt.Game;

public static partial class SaveFileSerializer
{
    /// <summary>Merges the bytes into <paramref name="file"/>.</summary>
    /// <exception cref="IOException">They are malformed. What came before the fault has been merged.</exception>
    public static void Decode(byte[] bytes, SaveFile file)
    {
        for (var reader = new WireReader(bytes); reader.Next();)
        {
            switch (reader.Field)
            {
                case 1: ReadEntry(reader.Message(), file.stringValues, "", static entry => entry.Text()); break;
                case 2: ReadEntry(reader.Message(), file.intValues, 0, static entry => entry.Int32()); break;
                // The record is created only when there is none, so a second field 3 merges into
                // the first, as Protocol Buffers asks for a repeated occurrence of a single
                // message.
                case 3: ReadRecord(reader.Message(), file.boardState ??= new GameRecord()); break;
                // Skip returns the tag along with the content, so Encode can append these bytes
                // unchanged.
                default: file.UnknownFields.AddRange(reader.Skip()); break;
            }
        }
    }

    /// <summary>
    /// The value passed in is what an entry without field 2 gets.
    /// </summary>
    private static void ReadEntry<T>(WireReader reader, Dictionary<string, T> map, T value, Func<WireReader, T> read)
    {
        var key = "";
        while (reader.Next())
        {
            switch (reader.Field)
            {
                case 1: key = reader.Text(); break;
                // The delegate receives a copy of the reader struct, but the copy shares the same
                // input stream, so this loop goes on after the value.
                case 2: value = read(reader); break;
                default: reader.Skip(); break;
            }
        }

        // Stored only after the whole entry is read, since the value may come before the key. A
        // key that is already in the map gets the later value.
        map[key] = value;
    }

    /// <summary>
    /// Numbers and text take the last value read, while events are appended in the order they come.
    /// An unknown field in here is dropped, unlike one at the top level.
    /// </summary>
    private static void ReadRecord(WireReader reader, GameRecord record)
    {
        while (reader.Next())
        {
            switch (reader.Field)
            {
                case 1: record.m_GameMode = reader.Int32(); break;
                case 2: record.m_SerializationVersion = reader.Int32(); break;
                case 3: record.m_GameVersion = reader.Text(); break;
                case 4: ReadBoard(reader.Message(), record.m_StartingState ??= new BoardState()); break;
                case 5: ReadBoard(reader.Message(), record.m_CurrentState ??= new BoardState()); break;
                case 6:
                    var (start, end) = ReadTwoBytes(reader.Message());
                    record.m_Events.Add(new EventDef(start, end));
                    break;
                case 7:
                    var (first, second) = ReadTwoBytes(reader.Message());
                    record.m_EventExtraParameters.Add(new EventExtraParameters(first, second));
                    break;
                default: reader.Skip(); break;
            }
        }
    }

    /// <summary>
    /// The narrow reads refuse a number that doesn't fit instead of cutting it down: 300 in a byte
    /// field throws an IOException, which ends the whole Decode.
    /// </summary>
    private static void ReadBoard(WireReader reader, BoardState board)
    {
        while (reader.Next())
        {
            switch (reader.Field)
            {
                case 1: board.m_PieceInfo.Add(ReadPiece(reader.Message())); break;
                case 2: board.m_Inventory.Add(ReadItem(reader.Message())); break;
                case 3: board.m_Score = reader.Int32(); break;
                case 4: board.turnsTaken = reader.UInt16(); break;
                case 5: board.turnsLeft = reader.UInt16(); break;
                case 6: board.rabbitChance = reader.Float(); break;
                case 7: board.armadilloChance = reader.Float(); break;
                case 8: board.currentPatternIndex = reader.Byte(); break;
                case 9: board.currentPatternType = reader.Byte(); break;
                case 10: board.currentPatternDifficulty = reader.Int32(); break;
                default: reader.Skip(); break;
            }
        }
    }

    /// <summary>
    /// Filled as a local struct and added by the caller once complete, so a fault midway leaves no
    /// half-read piece in the list. Absent fields stay 0.
    /// </summary>
    private static PlacedPieceInfo ReadPiece(WireReader reader)
    {
        var piece = default(PlacedPieceInfo);
        while (reader.Next())
        {
            switch (reader.Field)
            {
                case 1: piece.m_PieceType = reader.Byte(); break;
                case 2: piece.m_GridIndex = reader.Byte(); break;
                case 3: piece.m_State1 = reader.UInt32(); break;
                case 4: piece.m_State2 = reader.UInt32(); break;
                default: reader.Skip(); break;
            }
        }

        return piece;
    }

    /// <summary>
    /// An absent count stays 0, and RestoreItem then adds nothing for that slot.
    /// </summary>
    private static InventoryItem ReadItem(WireReader reader)
    {
        var item = default(InventoryItem);
        while (reader.Next())
        {
            switch (reader.Field)
            {
                case 1: item.m_PieceType = reader.Byte(); break;
                case 2: item.m_Count = reader.Byte(); break;
                case 3: item.m_InventoryIndex = reader.Byte(); break;
                default: reader.Skip(); break;
            }
        }

        return item;
    }

    /// <summary>
    /// Serves both event messages, as each consists of two bytes in fields 1 and 2.
    /// </summary>
    private static (byte First, byte Second) ReadTwoBytes(WireReader reader)
    {
        (byte First, byte Second) pair = default;
        while (reader.Next())
        {
            switch (reader.Field)
            {
                case 1: pair.First = reader.Byte(); break;
                case 2: pair.Second = reader.Byte(); break;
                default: reader.Skip(); break;
            }
        }

        return pair;
    }
}
