namespace Vernholt.Game;

/// <summary>What a piece is for the rules. Saved rounds hold these numbers.</summary>
public enum PieceType
{
    /// <summary>Bare soil.</summary>
    Empty = 0,
    Rock = 1,
    Water = 2,
    Plant1 = 3,
    Plant2 = 4,
    Plant3 = 5,
    Plant4 = 6,
    Plant5 = 7,
    Plant6 = 8,
    Grass = 9,
    RollingStone = 10,

    /// <summary>A creature.</summary>
    Griefer = 11,
    RabbitHole = 12,
    Monolith = 13,
    TriGem = 14,
    Meta_Dirt = 15,
    Meta_GemRed = 16,
    Meta_GemBlue = 17,
    Meta_GemYellow = 18,
    Meta_Gem4 = 19,

    /// <summary>A tile of a board in the world, which becomes soil for the length of a round.</summary>
    InactiveGameBoard = 20,
    Unspecified = 21,
    SpecialSlot1 = 22,
    SpecialSlot2 = 23,
    SpecialSlot3 = 24,
    SpecialSlot4 = 25,
}
