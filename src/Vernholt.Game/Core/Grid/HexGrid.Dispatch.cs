namespace Vernholt.Game;

// An event for the whole board goes to one piece at a time, and each piece's scripts end before the next hears it.
public sealed partial class HexGrid
{
    private int dispatchesUnderWay;

    public bool IsDispatching => dispatchesUnderWay > 0;

    /// <summary>Spare sets of served pieces. Dispatches overlap, so each takes one for itself.</summary>
    private static Stack<HashSet<GamePiece>> dispatchHelper => PerGame<DispatchState>.Value.SpareSets;

    public static void StaticReset() => dispatchHelper.Clear();

    /// <summary>The first piece has the event when this returns; wait for the routine to wait for all.</summary>
    public Routine DispatchGameplayEvent(GameplayEventType type, string? customEventName = null) =>
        StartRoutine(DispatchGameplayEvent_Internal(type, customEventName));

    private IEnumerator<Wait> DispatchGameplayEvent_Internal(GameplayEventType type, string? customEventName)
    {
        // A creature that hops ahead of the walk is met a second time.
        var served = dispatchHelper.TryPop(out var spare) ? spare : [];
        dispatchesUnderWay++;
        try
        {
            for (var i = 0; i < gridLookup.Count; i++)
            {
                // The next piece up is read only after the reaction, which may have changed the stack.
                for (var piece = RootPieceAt(i); piece is not null; piece = piece.IfAlive()?.StackedGamePiece())
                {
                    if (!served.Add(piece))
                    {
                        continue;
                    }

                    piece.OnGameplayEvent(type, this, customEventName);
                    while (piece.IsRunningActionObject())
                    {
                        yield return Wait.Frame;
                    }
                }
            }
        }
        finally
        {
            dispatchesUnderWay--;
            served.Clear();
            dispatchHelper.Push(served);
        }
    }

    private sealed class DispatchState
    {
        public readonly Stack<HashSet<GamePiece>> SpareSets = new();
    }
}
