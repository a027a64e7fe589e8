namespace Vernholt.Engine;

/// <summary>
/// What a routine yields: the moment at which it wants to go on. Yield a routine to wait for its end.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double due = 0, object? subject = null) => (Kind, Due, Subject) = (kind, due, subject);

    /// <summary>The next frame, paused or not.</summary>
    public static Wait Frame => default;

    /// <summary>After the frame has been drawn, paused or not.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal double Due { get; }

    internal object? Subject { get; }

    /// <summary>No wait at all when the routine is null or has ended already.</summary>
    public static implicit operator Wait(Routine? routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Game seconds, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, Clock.ExactNow + seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, Clock.ExactRealNow + seconds);

    /// <summary>Asks at once and then in every frame; no wait at all when the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Work that the host does off the game's thread, such as a web request.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    GameTime,
    RealTime,
    Routine,
    Condition,
}
