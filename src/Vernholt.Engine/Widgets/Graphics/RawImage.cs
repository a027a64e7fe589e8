namespace Vernholt.Engine;

/// <summary>Shows a texture in its own shape, multiplied by its colour; nothing while it has none.</summary>
public sealed class RawImage : Graphic
{
    public RawImage() => BlocksPointer = true;

    public Texture? Texture { get; set; }

    public float Radius { get; set; }
}
