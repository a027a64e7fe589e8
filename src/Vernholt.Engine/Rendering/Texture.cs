namespace Vernholt.Engine;

/// <summary>An image that a material or a widget can show.</summary>
public abstract class Texture : Asset
{
    public Resolution Size { get; set; }
}
