namespace Vernholt.Game;

/// <summary>The script that a piece runs when an event reaches it.</summary>
public sealed class GameplayEventActionLink
{
    public GameplayEventType type;

    /// <summary>Counts only for <see cref="GameplayEventType.CustomEventName"/>.</summary>
    public string? customEventName;

    public ActionObjectList AOL = null!;

    /// <summary>The board goes on without waiting for the script, and later links for the event run too.</summary>
    public bool runAsyncronously;

    public bool Answers(GameplayEventType eventType, string? customName) =>
        type == eventType && (type != GameplayEventType.CustomEventName || customEventName == customName);
}
