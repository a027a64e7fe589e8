namespace Vernholt.Game;

// Gameplay events, and the count of running scripts that the board and the input wait on.
public partial class GamePiece
{
    public static int globalNumActionsRunning
    {
        get => Shared.ActionsRunning;
        private set => Shared.ActionsRunning = value;
    }

    public int numActionObjectsRunning { get; private set; }

    public static bool AnyGamePieceRunningActionObject() => globalNumActionsRunning > 0;

    /// <summary>For a routine to yield; no wait at all when none runs.</summary>
    public static Wait UntilScriptsEnd() => Wait.Until(static () => !AnyGamePieceRunningActionObject());

    /// <summary>Whether a piece runs a script or a pattern is being paid.</summary>
    public static bool AnyScriptOrPayout() =>
        AnyGamePieceRunningActionObject() || BoardHandler.Instance?.ProcessingPatterns() == true;

    public static Wait UntilPayoutAndScriptsEnd() => Wait.Until(static () => !AnyScriptOrPayout());

    public static void StaticReset() => globalNumActionsRunning = 0;

    /// <summary>Starts the scripts that its definition links to the event. Overrides call this first.</summary>
    public virtual void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        if (pieceDefinition?.eventActions is { } links)
        {
            // On the script host, because a script may well destroy its own piece.
            ActionObjectEngine.Instance.StartRoutine(ExecuteAOL(type, links, customEventName));
        }

        if (type == GameplayEventType.TurnFinished)
        {
            TurnEnded(ownerGrid);
        }
    }

    /// <summary>Tells this piece alone of a named event.</summary>
    public void SendCustomEvent(string name) => OnGameplayEvent(GameplayEventType.CustomEventName, myGrid, name);

    public void IncrementActionCount()
    {
        numActionObjectsRunning++;
        globalNumActionsRunning++;
    }

    public void DecrementActionCount()
    {
        if (numActionObjectsRunning > 0)
        {
            numActionObjectsRunning--;
            globalNumActionsRunning = Math.Max(0, globalNumActionsRunning - 1);
        }
    }

    public bool IsRunningActionObject() => this.IsAlive() && numActionObjectsRunning > 0;

    private IEnumerator<Wait> ExecuteAOL(
        GameplayEventType type, GameplayEventActionLink[] links, string? customEventName)
    {
        IncrementActionCount();
        try
        {
            yield return ActionObjectEngine.Instance.ExecuteAOLForGameplayEvent(type, links, this, customEventName);
        }
        finally
        {
            DecrementActionCount();
        }
    }

    // All of it: a count that outlived its piece would block the input for good.
    private void ReleaseActionCount()
    {
        while (numActionObjectsRunning > 0)
        {
            DecrementActionCount();
        }
    }
}
