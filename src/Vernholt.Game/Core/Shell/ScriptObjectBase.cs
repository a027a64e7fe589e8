/*
 * Keeps two tables by name, each created by its first set, so that reads and removals before then
 * simply find nothing.
 */
namespace Vernholt.Game;

/// <summary>Something a script can run on. It carries named objects and integers for scripts; none are saved.</summary>
public class ScriptObjectBase : Component
{
    private Dictionary<string, SceneObject?>? namedObjectVariables;
    private Dictionary<string, int>? namedIntVariables;

    public void SetNamedParameter(string name, SceneObject? reference) =>
        (namedObjectVariables ??= [])[name] = reference;

    public void UnsetNamedParameter(string name) => namedObjectVariables?.Remove(name);

    /// <summary>
    /// Null comes back both for an unknown name and for one stored with null.
    /// </summary>
    public SceneObject? GetNamedParameter(string name) => namedObjectVariables?.GetValueOrDefault(name);

    public void SetNamedIntVariable(string name, int value) => (namedIntVariables ??= [])[name] = value;

    public void UnsetNamedIntVariable(string name) => namedIntVariables?.Remove(name);

    /// <summary>
    /// A stored 0 is returned as 0; only an absent name gives the default.
    /// </summary>
    public int GetNamedIntVariable(string name, int defaultValue) =>
        namedIntVariables?.GetValueOrDefault(name, defaultValue) ?? defaultValue;
}
