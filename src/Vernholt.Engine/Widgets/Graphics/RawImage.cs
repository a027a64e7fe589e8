namespace Vernholt.Engine;

/// <summary>Shows a texture, multiplied by its colour; nothing while it has none.</summary>
public sealed class RawImage : Graphic
{
    public RawImage() => BlocksPointer = true;

    public Texture? Texture { get; set; }

    /// <summary>Whether it keeps the texture's shape, leaving part of the widget empty, or stretches it.</summary>
    public bool KeepShape { get; set; } = true;

    public float Radius { get; set; }
}
