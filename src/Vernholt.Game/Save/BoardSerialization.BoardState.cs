namespace Vernholt.Game;

public static partial class BoardSerialization
{
    /// <summary>A snapshot of a round: enough to undo to it or resume from it.</summary>
    public sealed class BoardState
    {
        public List<PlacedPieceInfo> m_PieceInfo = [];
        public List<InventoryItem> m_Inventory = [];
        public int m_Score;
        public ushort turnsTaken;
        public ushort turnsLeft;
        public float rabbitChance;
        public float armadilloChance;

        /// <summary>255 for none.</summary>
        public byte currentPatternIndex;

        /// <summary>A <see cref="PieceType"/>.</summary>
        public byte currentPatternType;

        public int currentPatternDifficulty;
    }
}
