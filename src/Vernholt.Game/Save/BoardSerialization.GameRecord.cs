namespace Vernholt.Game;

public static partial class BoardSerialization
{
    /// <summary>A round so far: the board at its start, the board now, and all that happened in between.</summary>
    public sealed class GameRecord
    {
        public int m_GameMode;
        public int m_SerializationVersion;
        public string m_GameVersion = "";
        public BoardState? m_StartingState;
        public BoardState? m_CurrentState;

        /// <summary>Oldest first.</summary>
        public List<EventDef> m_Events = [];

        /// <summary>One for each creature spawn and item drop among the events, in their order.</summary>
        public List<EventExtraParameters> m_EventExtraParameters = [];
    }
}
