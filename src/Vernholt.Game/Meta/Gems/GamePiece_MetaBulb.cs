namespace Vernholt.Game;

/// <summary>A piece of the world's grid that turns into its grown form when a round is over.</summary>
public sealed class GamePiece_MetaBulb : GamePiece
{
    public GamePiece growthReplacementPrefab = null!;

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        if (type == GameplayEventType.GameRoundFinished)
        {
            // Detach first, so that the grown form lands on the tile.
            Transform.SetParent(null);
            ownerGrid.SpawnGamePiece(gridLocation, growthReplacementPrefab, createdAsStacked: true, 0);
            Owner.Destroy();
        }
    }
}
