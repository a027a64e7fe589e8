namespace Vernholt.Game;

/// <summary>What the pointer is doing to a piece.</summary>
public enum HighlightState
{
    Default = 0,
    Hovering = 1,
    ValidTarget = 2,
    Selected = 3,
    GameplayDragHover = 4,
    InventoryDragHover = 5,
}
