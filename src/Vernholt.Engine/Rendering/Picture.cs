namespace Vernholt.Engine;

/// <summary>A texture whose pixels are in memory.</summary>
public sealed class Picture : Texture
{
    public Picture(Resolution size)
    {
        Size = size;
        Pixels = new byte[size.Width * size.Height * 4];
    }

    /// <summary>Red, green, blue and alpha of each pixel, the top row first.</summary>
    public byte[] Pixels { get; }
}
