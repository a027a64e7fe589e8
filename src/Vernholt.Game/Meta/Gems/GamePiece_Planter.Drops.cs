/*
 * Lets a dragged inventory item be dropped into a free slot of the table. OnStart listens to the
 * drag events of WorldInteraction: a drag that starts with the camera rig near puts pooled targets
 * on the slots and registers them as destinations, and its end takes them back. A release goes
 * through SpawnGem, which fills the slot, tells the listeners and saves.
 */
namespace Vernholt.Game;

// While an item is dragged near the table, each free slot carries a drop target.
public partial class GamePiece_Planter
{
    /// <summary>A table that holds exactly this many gems takes no more.</summary>
    public const int MostGems = 6;

    /// <summary>A table offers its slots only to a camera rig nearer than this.</summary>
    public const float DropReach = 5;

    private readonly List<GemTableDragTarget> dragTargets = [];
    /// <summary>
    /// True from a drag start within reach until that drag ends, so that the end of a drag begun
    /// out of reach does nothing.
    /// </summary>
    private bool validDragTarget;

    public void OnDragStarted(GamePieceDefinition pieceDef)
    {
        // Measured once, when the drag starts: a rig that moves nearer or away during the drag
        // changes nothing.
        if (MetaWorldCamera.Instance is { } rig
            && Vector3.Distance(rig.Transform.Position, Transform.Position) < DropReach)
        {
            validDragTarget = true;
            AddDragTargets();
        }
    }

    public void OnDragEnded()
    {
        if (validDragTarget)
        {
            validDragTarget = false;
            RemoveDragTargets();
        }
    }

    public void AddDragTargets()
    {
        for (var slot = 0; slot < childSlots.Count; slot++)
        {
            // A stone is not entered in childPieces, so its slot looks free there and is known
            // only by its wanted type.
            if (desiredPieceTypes[slot] == PieceType.Meta_Dirt || childPieces[slot] is not null)
            {
                continue;
            }

            var socket = childSlots[slot];
            var target = ObjectPools.Instance.GetGeneric(GardenGame.Instance.dragTargetPrefab)
                .Get<GemTableDragTarget>()!;
            target.Transform.SetPose(socket.Position, socket.Rotation);
            target.Transform.SetParent(socket);
            target.Name = "GemDragTargetHighlight";
            // A pooled target may have served another table before, so its slot and callbacks are
            // set anew.
            target.slotID = slot;
            target.onDragRelease = OnReleasedOnDragTarget;
            target.onValidateDragTarget = OnValidateDragTarget;
            dragTargets.Add(target);
            WorldInteraction.Instance?.AddDragDestination(target.Transform, target, GameState.Meta);
        }
    }

    public void RemoveDragTargets()
    {
        // The targets hang below the sockets and may have been destroyed along with them.
        foreach (var target in dragTargets.Where(static target => target.IsAlive()))
        {
            WorldInteraction.Instance?.RemoveDragDestination(target.Transform);
            // Out from under the socket before it goes back to the pool, or it would share the
            // fate of the table.
            target.Transform.SetParent(null);
            if (GardenGame.Existing is { } game)
            {
                ObjectPools.Instance.RecycleGeneric(game.dragTargetPrefab, target.Owner);
            }
        }

        dragTargets.Clear();
    }

    /// <summary>
    /// The target plays no part, so the answer holds for the whole table. The slot's wanted type is
    /// not asked either: a wrong gem may be placed, and only HasCorrectGems judges it.
    /// </summary>
    public bool OnValidateDragTarget(GamePieceDefinition pieceDef, GemTableDragTarget target) =>
        IsValidDragTargetFor(pieceDef);

    /// <summary>A completed table takes nothing, since it would never give it back.</summary>
    public bool IsValidDragTargetFor(GamePieceDefinition pieceDef) =>
        !completedChallenge
        && childPieces.Count(static gem => gem is not null) != MostGems
        && (pieceDef.inventoryPlacementPieceTypes.Count == 0
            || pieceDef.inventoryPlacementPieceTypes.Contains(m_SlotPieceType));

    /// <summary>
    /// Counts on the target having been made for a free slot, since SpawnGem does not remove a gem
    /// that is already there.
    /// </summary>
    public void OnReleasedOnDragTarget(GamePieceDefinition pieceDef, GemTableDragTarget target)
    {
        GardenGame.Instance.audioManager.Event_PlaceGem(target.Transform.Position);
        SpawnGem(childSlots[target.slotID], pieceDef.spawnPrefab!, target.slotID, notifyListeners: true)
            .SendCustomEvent("placed");
    }

    public void OnSetDragTargetHiglightState(HighlightState state, GemTableDragTarget target) =>
        Log.Message("OnSetDragTargetHiglightState for drag target: " + state, target);

    protected override void OnStart()
    {
        WorldInteraction.Instance?.onInventoryDragStarted += OnDragStarted;
        WorldInteraction.Instance?.onInventoryDragEnded += OnDragEnded;
    }

    protected override void OnDestroy()
    {
        WorldInteraction.Instance?.onInventoryDragStarted -= OnDragStarted;
        WorldInteraction.Instance?.onInventoryDragEnded -= OnDragEnded;
        // Destroyed in the middle of a drag, the table would otherwise leave its destinations
        // registered with WorldInteraction.
        if (validDragTarget)
        {
            Log.Warning("Removing drag targets while destroying planter since we were an active drag target.");
            RemoveDragTargets();
        }
    }
}
