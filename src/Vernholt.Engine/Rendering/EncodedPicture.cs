namespace Vernholt.Engine;

/// <summary>The bytes of a PNG file. The display decodes them when it first draws the picture.</summary>
public sealed class EncodedPicture(byte[] bytes) : Texture
{
    public byte[] Bytes => bytes;
}
