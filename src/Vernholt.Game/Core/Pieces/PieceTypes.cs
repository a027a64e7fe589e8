/*
 * Classifies pieces by ranges of enum numbers: plants are 3 to 8 plus 16 to 18, leaving out
 * Meta_Gem4.
 */
namespace Vernholt.Game;

/// <summary>The families of <see cref="PieceType"/>.</summary>
public static class PieceTypes
{
    public static bool IsPlant(this PieceType type) =>
        type is >= PieceType.Plant1 and <= PieceType.Plant6 || type.IsMetaPlant();

    public static bool IsMetaPlant(this PieceType type) =>
        type is >= PieceType.Meta_GemRed and <= PieceType.Meta_GemYellow;
}
