/*
 * Keeps one table of named objects for each game, which scripts read and
 * RegisterGameObjectVariable fills when its component starts.
 */
namespace Vernholt.Game;

/// <summary>The objects that every script knows by name.</summary>
public static class GlobalObjectVariables
{
    public const string CameraName = "camera";
    public const string CreatureName = "creature";

    private static Dictionary<string, EngineObject> namedVariables => PerGame<State>.Value.Variables;

    /// <summary>
    /// A name that is already taken is overwritten, so the last object registered wins.
    /// </summary>
    public static void SetGameVariable(string name, EngineObject value) => namedVariables[name] = value;

    /// <summary>Null too when the object has been destroyed.</summary>
    public static EngineObject? GetGameVariable(string name) => namedVariables.GetValueOrDefault(name).IfAlive();

    /// <summary>
    /// Removing a name that was never set does nothing.
    /// </summary>
    public static void UnsetGameVariable(string name) => namedVariables.Remove(name);

    public static void Reset() => namedVariables.Clear();

    public static void StaticReset() => Reset();

    private sealed class State
    {
        public readonly Dictionary<string, EngineObject> Variables = [];
    }
}
