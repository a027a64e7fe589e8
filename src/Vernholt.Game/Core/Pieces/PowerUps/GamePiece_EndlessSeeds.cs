namespace Vernholt.Game;

/// <summary>Lies on a tile, under whatever stands there, and matures its plant after every player action.</summary>
public sealed class GamePiece_EndlessSeeds : GamePiece
{
    /// <summary>The lasting effect, for a restored board, where no spawn script adds it.</summary>
    public SceneObject? fxPrefab;

    /// <summary>A cell holds one at most.</summary>
    public override bool PrefabCheckIsValidDragTarget(GamePiece target) =>
        target.Owner.GetInParents<GamePiece_EndlessSeeds>() is null;

    public override void PostSpawnInit(HexGrid inGrid)
    {
        base.PostSpawnInit(inGrid);
        var tile = PieceBelow;
        while (tile is { mType: not PieceType.Empty })
        {
            tile = tile.PieceBelow;
        }

        if (tile is not null)
        {
            SlipOnto(tile);
        }
    }

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        if (type == GameplayEventType.PlayerActionExecuted)
        {
            (ownerGrid.GetGamePieceAt(gridLocation, getStacked: true) as GamePiece_Plant)?.DoGrowth();
        }
        else if (type == GameplayEventType.Spawned)
        {
            TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.PU, VernholtStats.ENDLESSSEED_USED);
        }
    }

    public override void DeserializeStateFromPieceInfo(BoardSerialization.PlacedPieceInfo pieceInfo) =>
        fxPrefab?.Instantiate(Transform);

    // Only pieces move up onto the seeds; the tile keeps its own model.
    private void SlipOnto(GamePiece tile)
    {
        LeaveStack();
        var lifted = new List<GamePiece>();
        while (tile.StackedGamePiece() is { } piece)
        {
            piece.Transform.SetParent(null);
            lifted.Add(piece);
        }

        tile.SetStackedGamePiece(Owner, setPosition: true);
        lifted.ForEach(piece => SetStackedGamePiece(piece.Owner, setPosition: false));
    }
}
