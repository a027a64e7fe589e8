/*
 * Throws an item onto a board cell and keeps it there until a click moves it into the inventory.
 * InitAndDropIntoBoard sets the definition, grid and cell itself, stacks the piece, records the
 * drop and starts the flight, while a restored pickup gets its definition from
 * DeserializeStateFromPieceInfo. Both paths build the model through SpawnChildPrefab, which needs
 * pickupPieceDef to be set first. Once mGoingAway is set, CanBeCollected is false and clicks no
 * longer collect.
 */
using static Vernholt.Game.BoardSerialization;

namespace Vernholt.Game;

/// <summary>An item that lies on the board until a click puts it into the round's inventory.</summary>
public sealed class GamePiece_Pickup : GamePiece
{
    private const float ArcSeconds = 0.75f;
    private const float ArcHeight = 2;

    [Transient]
    public GamePieceDefinition? pickupPieceDef;

    /// <summary>Holds the item's model, and is what flies in.</summary>
    public Transform previewRoot = null!;

    /// <summary>Puts a fresh pickup on its tile. It does not pass through the grid's spawn.</summary>
    public void InitAndDropIntoBoard(
        GamePieceDefinition pieceDef, Vector3 spawnLocation, GamePiece targetGridPiece, bool clearUndo)
    {
        var board = BoardHandler.Instance!;
        pickupPieceDef = pieceDef;
        SpawnChildPrefab();
        (myGrid, gridLocation) = (board.grid, targetGridPiece.gridLocation);
        targetGridPiece.SetStackedGamePiece(Owner, setPosition: true);
        Transform.LocalRotation = Quaternion.Identity;

        // The event names its source by cell, so the world position is first brought into the
        // grid's local space.
        var source = GridUtilities.PositionToAxial(
            board.grid.Transform.ToLocalPoint(spawnLocation), GridUtilities.GRID_RADIUS);
        board.RecordNonPlayerEventWithParms(
            new EventDef(Util.EVENT_ITEM_DROP, board.CellIndex(source)),
            new EventExtraParameters(board.CellIndex(gridLocation), Util.FindPieceTypeIndexFromPieceDef(pieceDef)),
            clearUndo);
        SendCustomEvent("thrown");
        // The end point is read after the stacking above, so the arc ends where the model rests on
        // the tile. Only previewRoot flies; the piece itself is already in its cell.
        StartRoutine(DropIntoPlace(previewRoot, spawnLocation, previewRoot.Position));
    }

    public void SpawnChildPrefab()
    {
        var template = pickupPieceDef!.uiOverridePrefab ?? pickupPieceDef.spawnPrefab!.Owner;
        template.Instantiate(previewRoot.Position, previewRoot.Rotation, previewRoot).Tag = "Untagged";
    }

    /// <summary>Whether a click would find room for the item.</summary>
    public bool CanBeCollected() =>
        !mGoingAway && pickupPieceDef is { } item && BoardHandler.Instance?.inventory.HasRoomFor(item) == true;

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        if (type == GameplayEventType.OnMouseClick)
        {
            if (!mGoingAway && pickupPieceDef is { } item)
            {
                Collect(item, BoardHandler.Instance!);
            }

            WorldInteraction.Instance?.ForceDeselectObject();
        }
    }

    /// <summary>
    /// The index is read back through a cast to byte, so it has to lie between 0 and 255.
    /// </summary>
    public override PlacedPieceInfo SerializePieceInfo() =>
        new() { m_State1 = Util.FindPieceTypeIndexFromPieceDef(pickupPieceDef) };

    public override void DeserializeStateFromPieceInfo(PlacedPieceInfo pieceInfo)
    {
        pickupPieceDef = Util.FindGamePieceDefinitionFromPieceTypeIndex((byte)pieceInfo.m_State1);
        if (pickupPieceDef is null)
        {
            Log.Warning($"Skipped a saved pickup of the unknown item {(byte)pieceInfo.m_State1}.");
            mGoingAway = true;
            Owner.Destroy();
            return;
        }

        SpawnChildPrefab();
    }

    public IEnumerator<Wait> DropIntoPlace(Transform moveTransform, Vector3 spawnLocation, Vector3 endLocation)
    {
        IncrementActionCount();
        moveTransform.Position = spawnLocation;
        yield return Wait.Frame;
        WorldInteraction.Instance?.ForceDeselectObject();
        yield return Wait.Seconds(0.25f);
        WorldInteraction.Instance?.ForceDeselectObject();
        for (var time = 0f; time < ArcSeconds;)
        {
            time += Clock.Delta;
            // Time is advanced before the move and the ratio is clamped, so the last step lands on
            // the end: 0.74 plus a frame of 0.03 gives 0.77 / 0.75, which becomes 1.
            moveTransform.Position = Parabola(spawnLocation, endLocation, ArcHeight, Maths.Clamp01(time / ArcSeconds));
            yield return Wait.Frame;
        }

        DecrementActionCount();
    }

    // A move that can be undone, but one that creatures and patterns take no notice of.
    private void Collect(GamePieceDefinition item, BoardHandler board)
    {
        var slot = board.inventory.TryAddItem(item, Transform.Position, hudSpacePosition: false, -1, startDrag: false);
        // A negative slot means that the item was not taken; returning before anything has changed
        // leaves the pickup on the board for a later click.
        if (slot < 0)
        {
            return;
        }

        mGoingAway = true;
        SendCustomEvent("collected");
        board.grid.DestroyGridObject(Owner, preserveStackedObjects: false, 0);
        UIManager.Instance?.TryHintArrow();
        // The slot is folded into the event number, so slot 2 is recorded as EVENT_INVENTORY_START
        // + 2.
        board.RecordPlayerEvent(
            new EventDef(board.CellIndex(gridLocation), (byte)(Util.EVENT_INVENTORY_START + slot)), clearUndo: false);
    }
}
