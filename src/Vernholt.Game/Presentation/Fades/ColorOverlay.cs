namespace Vernholt.Game;

/// <summary>Tints the picture of the camera beside it.</summary>
public sealed class ColorOverlay : ImageEffect
{
    public Color color;

    public override void Prepare() => Material.Set("_Color", color);
}
