/*
 * Keeps the places that accept a dropped inventory item, in one list for rounds and one for the
 * world, and relays the start and end of an inventory drag as events. DestinationsFor maps a game
 * state to its list for both adding and reading, and other states get an error in the log. The
 * piece set as the drag's target is only stored here; ResetPieceState and OnHoverNewPiece read it
 * when they choose a highlight.
 */
namespace Vernholt.Game;

// Where inventory items can be dropped, in a round and in the world.
public sealed partial class WorldInteraction
{
    private readonly List<DragDestination> dragDestinationsGamePlayMode = [];
    private readonly List<DragDestination> dragDestinationsMetaMode = [];
    private GamePiece? mHoveredInventoryDragTarget;

    public event Action<GamePieceDefinition>? onInventoryDragStarted;

    /// <summary>
    /// The empty first handler keeps the event from being null, so a drag that ends with no
    /// subscribers does not log the error in NotifyInventoryDragEnded.
    /// </summary>
    public event Action? onInventoryDragEnded = static () => { };

    public void AddDragDestination(Transform obj, DragDestinationHandler handler, GameState forGameState)
    {
        if (DestinationsFor(forGameState) is { } destinations)
        {
            destinations.Add(new DragDestination(obj, handler));
        }
        else
        {
            Log.Error("Invalid game mode for drag destination");
        }
    }

    public void RemoveDragDestination(Transform obj)
    {
        // The caller does not say which state it registered for, so both lists are searched; a
        // transform that is in neither is ignored.
        RemoveFrom(dragDestinationsGamePlayMode);
        RemoveFrom(dragDestinationsMetaMode);

        void RemoveFrom(List<DragDestination> destinations)
        {
            if (destinations.FindIndex(destination => destination.destTransform == obj) is >= 0 and var index)
            {
                destinations.RemoveSwap(index);
            }
        }
    }

    /// <summary>The live list, in no fixed order.</summary>
    public List<DragDestination>? GetDragDestinations(GameState mode)
    {
        var destinations = DestinationsFor(mode);
        if (destinations is null)
        {
            Log.Error("Invalid game mode for GetDragDestinations");
        }

        return destinations;
    }

    public void NotifyInventoryDragStarted(GamePieceDefinition pieceDefinition) =>
        onInventoryDragStarted?.Invoke(pieceDefinition);

    public void NotifyInventoryDragEnded()
    {
        App.Host.Pulse(HapticPulse.Heavy);
        if (onInventoryDragEnded is null)
        {
            Log.Error("onInventoryDragEnded was null!");
            return;
        }

        onInventoryDragEnded();
    }

    public void SetInventoryDragTarget(GamePiece? newPiece) => mHoveredInventoryDragTarget = newPiece;

    private List<DragDestination>? DestinationsFor(GameState mode) => mode switch
    {
        GameState.Playing => dragDestinationsGamePlayMode,
        GameState.Meta => dragDestinationsMetaMode,
        _ => null,
    };
}
