namespace Vernholt.Game;

/// <summary>A gem or plant of the world. It is always mature, and a press takes it into the player's hand.</summary>
public sealed class GamePiece_Plant_Meta : GamePiece_Plant
{
    private GamePiece_Planter? Table => Owner.GetInParents<GamePiece_Planter>();

    public override bool CanBeSelected() => bCanBeSelected && Table is not { completedChallenge: true };

    public override bool CanInteractWith(GamePiece other) =>
        PieceBelow?.mType != PieceType.TriGem
        && other.mType == mType
        && other.IsMaturePlant()
        && nextPlantLevelPrefab is not null;

    public override bool IsMaturePlant() => true;

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        if (type == GameplayEventType.OnMouseClick && Table is not { completedChallenge: true })
        {
            PickUp();
        }
    }

    private void PickUp()
    {
        if (Table is { } table)
        {
            table.RemoveGem(this);

            // The drag picks again at once, and must find the slot.
            Get<Collider>()?.Enabled = false;
        }
        else
        {
            WorldInteraction.Instance?.currentGrid?.DestroyGridObject(Owner, preserveStackedObjects: false, 0);
        }

        // Only an open tray carries a drag to its end.
        UIManager.Instance?.ActivateMetaInventoryScreen();
        GardenGame.Instance.metaInventory.TryAddItem(
            pieceDefinition!, Transform.Position, hudSpacePosition: false, -1, startDrag: true);
    }
}
