namespace Vernholt.Game;

/// <summary>Marks a widget for moving plants about the world, which the game does not do.</summary>
public sealed class UI_MetaTransplant : Component
{
    public void AddToInventory() => _ = WorldInteraction.Instance?.HoveredGamePiece;
}
