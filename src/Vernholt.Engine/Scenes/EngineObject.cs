namespace Vernholt.Engine;

/// <summary>What content can refer to: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    [Transient]
    public virtual string Name { get; set; } = "";

    internal bool IsDestroyed { get; set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
