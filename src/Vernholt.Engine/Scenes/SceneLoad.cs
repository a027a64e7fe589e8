namespace Vernholt.Engine;

/// <summary>A scene load that was asked for.</summary>
public sealed class SceneLoad(string name, bool additive)
{
    public string Name => name;

    public bool Additive => additive;

    /// <summary>Set once the scene's active objects have had their first run.</summary>
    public bool IsDone { get; internal set; }
}
