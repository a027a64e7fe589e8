using System.Diagnostics.CodeAnalysis;

namespace Vernholt.Engine;

/// <summary>A destroyed object is still a reference; this is how to ask whether it is more than that.</summary>
public static class Liveness
{
    /// <summary>Whether there is an object and it has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>The object while it is alive, else null: for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? target)
        where T : EngineObject => target.IsAlive() ? target : null;
}
