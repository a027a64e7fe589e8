namespace Vernholt.Probe;

/// <summary>An image effect with one colour for its input.</summary>
public sealed class Tint : ImageEffect
{
    public Color Color { get; set; }

    public override void Prepare() => Material.Set("_Color", Color);
}
