namespace Vernholt.Game;

/// <summary>Something that an inventory item can be dropped on.</summary>
public interface DragDestinationHandler
{
    bool IsValidDragTargetFor(GamePieceDefinition pieceDef);

    void SetHighlightState(HighlightState state);

    /// <summary>The item has left its inventory already.</summary>
    void DoDragRelease(GamePieceDefinition draggedPieceDef, int fromInventoryIndex);

    SceneObject? GetDragHoverPreviewPrefab(GamePieceDefinition draggedPieceDef);
}
