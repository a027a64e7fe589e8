namespace Vernholt.Game;

/// <summary>Marks a widget as one that can be dragged.</summary>
public sealed class DraggableUI : Component;
