namespace Vernholt.Game;

public static partial class BoardSerialization
{
    /// <summary>A piece on a cell. Each kind of piece gives the two state words its own meaning.</summary>
    public record struct PlacedPieceInfo
    {
        /// <summary>An index into <see cref="GardenGame.allGameplayPieceDefs"/>.</summary>
        public byte m_PieceType;

        public byte m_GridIndex;
        public uint m_State1;
        public uint m_State2;
    }
}
