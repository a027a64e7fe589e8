namespace Vernholt.Game;

public static partial class BoardSerialization
{
    /// <summary>An occupied slot of the round's inventory.</summary>
    public record struct InventoryItem
    {
        /// <summary>An index into <see cref="GardenGame.allGameplayPieceDefs"/>.</summary>
        public byte m_PieceType;

        public byte m_Count;
        public byte m_InventoryIndex;
    }
}
