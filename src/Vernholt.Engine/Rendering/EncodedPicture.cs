namespace Vernholt.Engine;

/// <summary>The bytes of a PNG file. The display decodes them when it first draws the picture.</summary>
public sealed class EncodedPicture(byte[] bytes) : Texture
{
    public byte[] Bytes => bytes;

    public static EncodedPicture FromFile(string path) => new(File.ReadAllBytes(path));
}
