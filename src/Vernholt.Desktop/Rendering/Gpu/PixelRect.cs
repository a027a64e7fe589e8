namespace Vernholt.Desktop;

/// <summary>Whole pixels of a surface, counted from its bottom left as OpenGL counts them.</summary>
internal readonly record struct PixelRect(int Left, int Bottom, int Right, int Top)
{
    public int Width => Right - Left;

    public int Height => Top - Bottom;

    public bool Contains(in PixelRect other) =>
        Left <= other.Left && Bottom <= other.Bottom && other.Right <= Right && other.Top <= Top;

    /// <summary>Wider by some pixels on every side, within a surface of a size.</summary>
    public PixelRect Grown(int by, Resolution within) => new(
        Math.Max(Left - by, 0), Math.Max(Bottom - by, 0),
        Math.Min(Right + by, within.Width), Math.Min(Top + by, within.Height));

    /// <summary>The pixels of a surface of a size that a box in clip space touches, and one more all round.</summary>
    public static PixelRect Around(in Bounds clip, Resolution size)
    {
        var (min, max) = ((clip.Min.AsVector2() + Vector2.One) / 2, (clip.Max.AsVector2() + Vector2.One) / 2);
        var (width, height) = (size.Width, size.Height);
        return new PixelRect(
            Edge(MathF.Floor(min.X * width) - 1, width), Edge(MathF.Floor(min.Y * height) - 1, height),
            Edge(MathF.Ceiling(max.X * width) + 1, width), Edge(MathF.Ceiling(max.Y * height) + 1, height));

        static int Edge(float pixel, int side) => (int)Math.Clamp(pixel, 0, side);
    }
}
