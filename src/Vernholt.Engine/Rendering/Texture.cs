namespace Vernholt.Engine;

/// <summary>An image that a material or a widget can show.</summary>
public abstract class Texture : Asset
{
    public Resolution Size { get; set; }

    /// <summary>A texture that content names by its path is a PNG file.</summary>
    public static Texture FromFile(string path) => new EncodedPicture(File.ReadAllBytes(path));
}
