namespace Vernholt.Game;

/// <summary>The words in which content says what a slot of a gem table wants.</summary>
public enum GemSlot
{
    None = PieceType.Empty,
    Filled = PieceType.Meta_Dirt,
    Red = PieceType.Meta_GemRed,
    Blue = PieceType.Meta_GemBlue,
    Yellow = PieceType.Meta_GemYellow,
    White = PieceType.Meta_Gem4,
    Stone1 = PieceType.SpecialSlot1,
    Stone2 = PieceType.SpecialSlot2,
    Stone3 = PieceType.SpecialSlot3,
    Pearl = PieceType.SpecialSlot4,
}
