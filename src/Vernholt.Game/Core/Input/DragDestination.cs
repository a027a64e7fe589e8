namespace Vernholt.Game;

/// <summary>A place where an inventory item can be dropped.</summary>
public readonly record struct DragDestination(Transform destTransform, DragDestinationHandler dragHandler);
