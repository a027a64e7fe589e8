namespace Vernholt.Game;

/// <summary>Lets a piece's script throw an item onto the board.</summary>
public sealed class PickupSource : Component
{
    public GamePieceDefinition item = null!;

    public void DropPickup() => BoardHandler.Instance?.TryDropPickupOnBoard(item, Transform.Position, clearUndo: true);
}
