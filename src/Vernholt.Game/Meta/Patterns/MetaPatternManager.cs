/*
 * Holds the open patterns and the callbacks of those who wait for them. A challenge subscribes and
 * then calls NotifyPatternActivated; whoever runs CheckPatterns as a routine has each pattern
 * searched for on the current round's grid, announced on a match, and dropped from the list.
 */
namespace Vernholt.Game;

/// <summary>Keeps the pattern challenges that are open, and can look for them on the round's board.</summary>
public sealed class MetaPatternManager : Component
{
    private readonly List<HexPattern> activePatterns = [];
    private readonly List<GridCoordAxial> dummyExcludePieces = [];
    private Action<HexPattern>? onMatchedCallbacks = delegate { };
    private Action<HexPattern> onActivatedCallback = delegate { };

    /// <summary>Made on first use.</summary>
    public static MetaPatternManager Instance =>
        instance = instance.IfAlive() ?? new SceneObject("MetaPatternManager").Add<MetaPatternManager>();

    private static MetaPatternManager? instance
    {
        // The instance lives in per-game state, not in a plain static field, so it is looked up
        // through PerGame on each access.
        get => PerGame<State>.Value.Instance;
        set => PerGame<State>.Value.Instance = value;
    }

    public void OnAwake() => instance = this;

    public void RegisterPatternActivatedCallback(Action<HexPattern> callback) => onActivatedCallback += callback;

    public void RegisterPatternMatchedCallback(Action<HexPattern> callback) => onMatchedCallbacks += callback;

    public void UnregisterPatterMatchedCallback(Action<HexPattern> callback) => onMatchedCallbacks -= callback;

    public void NotifyPatternActivated(HexPattern pattern)
    {
        // Subscribers hear of the pattern before it joins the list that CheckPatterns walks.
        onActivatedCallback(pattern);
        activePatterns.Add(pattern);
    }

    /// <summary>Completes each open pattern that stands on the board, the newest first.</summary>
    public IEnumerator<Wait> CheckPatterns()
    {
        // Walking down keeps RemoveAt from shifting entries still to be visited, and a pattern
        // added during the wait lands above i, to be left for the next call. The round is fetched
        // anew each time because it may be gone after a wait.
        for (var i = activePatterns.Count - 1; i >= 0 && BoardHandler.Instance is { } round; i--)
        {
            if (PatternUtilities.FindAPatternMatch(
                round.grid, activePatterns[i], PieceType.Unspecified, dummyExcludePieces, out _))
            {
                onMatchedCallbacks?.Invoke(activePatterns[i]);
                yield return Wait.Until(static () => !GamePiece.AnyGamePieceRunningActionObject());
                activePatterns.RemoveAt(i);
            }
        }
    }

    private sealed class State
    {
        public MetaPatternManager? Instance;
    }
}
