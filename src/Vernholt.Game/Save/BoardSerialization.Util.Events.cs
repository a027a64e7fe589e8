/*
 * Keeps a round's record in step with its board: an event is added as a pair of codes, and a fresh
 * snapshot of the board follows. Creature spawns and item drops also put an entry in a second
 * list, which holds no link to its event, so order alone ties the two together. ExecuteUndo trims
 * both lists from the end and restores the board from a snapshot the caller supplies.
 */
namespace Vernholt.Game;

public static partial class BoardSerialization
{
    // An event is two bytes, a start and an end: each a cell's index or one of these codes.
    public static partial class Util
    {
        public const byte EVENT_GRIDPOS_MAX = 199;
        public const byte EVENT_GROW = 200;

        /// <summary>Slot 0; the next slots follow.</summary>
        public const byte EVENT_INVENTORY_START = 201;

        /// <summary>
        /// Slots 0 to 4 fit, as 201 to 205; a further slot would run into the next code.
        /// </summary>
        public const byte EVENT_INVENTORY_MAX = 205;
        public const byte EVENT_CREATURE_SPAWN = 206;
        public const byte EVENT_ITEM_DROP = 207;
        public const byte EVENT_EXTRA_TURNS = 208;

        public static GameRecord InitGameRecord(int gameMode, string gameVersion, BoardHandler board) => new()
        {
            m_GameMode = gameMode,
            m_SerializationVersion = SERIALIZATION_VERSION,
            m_GameVersion = gameVersion,
            m_StartingState = SerializeBoardState(board, board.inventory),
            m_CurrentState = SerializeBoardState(board, board.inventory),
            m_Events = { Capacity = 20000 },
            m_EventExtraParameters = { Capacity = 2000 },
        };

        /// <returns>The index of the new event.</returns>
        public static int RecordEvent(GameRecord record, EventDef evt, BoardHandler board)
        {
            record.m_Events.Add(evt);
            // The snapshot is taken now, so the board must already show the event's outcome.
            record.m_CurrentState = SerializeBoardState(board, board.inventory);
            return record.m_Events.Count - 1;
        }

        /// <inheritdoc cref="RecordEvent"/>
        public static int RecordEventWithParms(
            GameRecord record, EventDef evt, EventExtraParameters extraParameters, BoardHandler board)
        {
            // Use this only for events that EventRequiresExtraParms accepts. Undo takes one entry
            // away for each of those, so an entry added for another kind would shift the pairing.
            record.m_EventExtraParameters.Add(extraParameters);
            return RecordEvent(record, evt, board);
        }

        /// <summary>Drops the events after <paramref name="toEventIndex"/> and puts the board back.</summary>
        public static void ExecuteUndo(
            GameRecord record, int toEventIndex, BoardHandler board, BoardState undoBoardState)
        {
            // The event at the given index stays. With five events and an index of 2, events 4 and
            // 3 go; an index of -1 drops them all.
            for (var last = record.m_Events.Count - 1; last > toEventIndex; last--)
            {
                // The start code must be read before the event is removed. Going backwards makes
                // the last extra entry the one that belongs to this event.
                if (EventRequiresExtraParms(record.m_Events[last].mStartPosition))
                {
                    record.m_EventExtraParameters.RemoveAt(record.m_EventExtraParameters.Count - 1);
                }

                record.m_Events.RemoveAt(last);
            }

            // The snapshot must be the one that matches the event at toEventIndex, since the board
            // is not rebuilt from the events that remain.
            DeserializeBoardState(board, undoBoardState, resetBoardAndInventory: true);
            record.m_CurrentState = undoBoardState;
        }

        public static bool EventIsBoardPosition(byte code) => code <= EVENT_GRIDPOS_MAX;

        public static bool EventIsInventoryPosition(byte code) =>
            code is >= EVENT_INVENTORY_START and <= EVENT_INVENTORY_MAX;

        public static bool EventIsGrow(byte code) => code == EVENT_GROW;

        public static bool EventIsCreatureSpawn(byte code) => code == EVENT_CREATURE_SPAWN;

        public static bool EventIsItemDrop(byte code) => code == EVENT_ITEM_DROP;

        public static bool EventIsExtraTurns(byte code) => code == EVENT_EXTRA_TURNS;

        /// <summary>
        /// Undo relies on this to keep the two lists paired, so a new kind of event with extra
        /// parameters must be added here.
        /// </summary>
        public static bool EventRequiresExtraParms(byte code) => EventIsCreatureSpawn(code) || EventIsItemDrop(code);

        public static string GetItemName(byte itemIndex) =>
            FindGamePieceDefinitionFromPieceTypeIndex(itemIndex)?.Name ?? "UNKNOWN!";

        public static string GetEventDescription(EventDef evt, EventExtraParameters extraParms)
        {
            var (start, end) = (evt.mStartPosition, evt.mEndPosition);
            // Codes for kinds of event fail the position tests and fall through to their own arms.
            // Start 12 with end 203 reads as a pickup from cell 12 into slot 2, while two
            // inventory codes match nothing and end as unknown.
            return start switch
            {
                _ when EventIsBoardPosition(start) && EventIsBoardPosition(end) => $"Move {start} to {end}",
                _ when EventIsInventoryPosition(start) && EventIsBoardPosition(end) =>
                    $"Inventory activate. Inventory slot{start - EVENT_INVENTORY_START} to board pos: {end}",
                _ when EventIsBoardPosition(start) && EventIsInventoryPosition(end) =>
                    $"Pickup item. {start} -> Inventory slot {end - EVENT_INVENTORY_START}",
                EVENT_CREATURE_SPAWN => $"Creature spawn. Position: {end} Type: {GetItemName(extraParms.mParm1)}",
                EVENT_ITEM_DROP => $"item drop: {end} ->: {extraParms.mParm1} type: {GetItemName(extraParms.mParm2)}",
                EVENT_GROW => "GROW",
                EVENT_EXTRA_TURNS => "Extra Turns",
                _ => "UNKNOWN EVENT TYPE!",
            };
        }
    }
}
