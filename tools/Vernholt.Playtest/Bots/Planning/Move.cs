namespace Vernholt.Playtest;

/// <summary>A drag from cell to cell, or the item of a slot dropped on <paramref name="From"/>.</summary>
internal readonly record struct Move(MoveKind Kind, int From = 0, int To = 0, int Slot = 0)
{
    public static MoveKind KindOf(GamePieceDefinition? item) => item?.spawnPrefab switch
    {
        GamePiece_Plant => MoveKind.Plant,
        GamePiece_Monolith => MoveKind.Monolith,
        GamePiece_RainShower => MoveKind.RainShower,
        GamePiece_Scepter => MoveKind.Scepter,
        GamePiece_EndlessSeeds => MoveKind.EndlessSeeds,
        GamePiece_WildCard => MoveKind.WildCard,
        GamePiece_Shovel => MoveKind.Shovel,
        GamePiece_SeedShower => MoveKind.SeedShower,
        GamePiece_PieceMover => MoveKind.PieceMover,
        GamePiece_RabbitRemover => MoveKind.Eagle,
        _ => MoveKind.None,
    };
}

/// <summary>A move, and the board that it should leave.</summary>
internal readonly record struct PlannedMove(Move Move, Sketch After);
