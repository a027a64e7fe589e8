namespace Vernholt.Game;

/// <summary>A shape of cells that the player tries to fill with mature plants.</summary>
public sealed class HexPattern
{
    /// <summary>The cells, relative to the anchor.</summary>
    public GridCoordAxial[] offsets = [];

    /// <summary>What the first cells must hold; the others take the type that the caller asks for.</summary>
    public PatternRequiredType[]? requiredTypes;

    /// <summary>The type that a cell insists on, or <see cref="PieceType.Unspecified"/>.</summary>
    public PieceType GetRequiredPieceType(int index) => requiredTypes is null || index >= requiredTypes.Length
        ? PieceType.Unspecified
        : requiredTypes[index] switch
        {
            PatternRequiredType.Plant2 => PieceType.Plant2,
            PatternRequiredType.Plant3 => PieceType.Plant3,
            PatternRequiredType.Plant4 => PieceType.Plant4,
            PatternRequiredType.Plant5 => PieceType.Plant5,
            PatternRequiredType.Plant6 => PieceType.Plant6,
            PatternRequiredType.Monolith => PieceType.Monolith,
            _ => PieceType.Unspecified,
        };

    /// <summary>The type that a cell insists on, else the given one.</summary>
    public PieceType TypeAt(int index, PieceType defaultType) =>
        GetRequiredPieceType(index) is var required and not PieceType.Unspecified ? required : defaultType;
}
