/*
 * Paints the window icon pixel by pixel in memory and hands it to raylib. Show passes each pixel's
 * centre to ColorAt, which measures signed distances to the shapes, negative inside, and Cover
 * turns those into soft edges one pixel wide.
 */
namespace Vernholt.Desktop;

/// <summary>The window's icon: a flower on a hexagon of grass.</summary>
internal static class WindowIcon
{
    private const int Size = 64;
    private const int Petals = 6;

    public static unsafe void Show()
    {
        // This stack memory ends with Show, so the call that reads it has to be made in here.
        var pixels = stackalloc Raylib_cs.Color[Size * Size];
        for (var i = 0; i < Size * Size; i++)
        {
            // Maps pixel centres into -1 to 1: column 0 gives 0.5 * 2 / 64 - 1 = -0.984.
            var color = ColorAt(((new Vector2(i % Size, i / Size) + new Vector2(0.5f)) * 2 / Size) - Vector2.One);
            pixels[i] = new Raylib_cs.Color(color.R, color.G, color.B, color.A);
        }

        Raylib.SetWindowIcon(new Image
        {
            Data = pixels,
            Width = Size,
            Height = Size,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    private static Color ColorAt(Vector2 point)
    {
        var away = Vector2.Abs(point);
        var hexagon = MathF.Max(away.Y, (away.X * 0.866f) + (away.Y * 0.5f)) - 0.85f;
        // The absolute value folds three waves into six petals, whose edge runs from radius 0.38
        // between them to 0.72 at the tips.
        var petal = MathF.Abs(MathF.Cos(MathF.Atan2(point.Y, point.X) * Petals / 2));
        var flower = point.Length() - 0.38f - (0.34f * MathF.Sqrt(petal));
        var color = new Color(0.33f, 0.62f, 0.29f);
        color = Color.Lerp(color, new Color(1, 0.98f, 0.91f), Cover(flower));
        color = Color.Lerp(color, new Color(0.95f, 0.66f, 0.19f), Cover(point.Length() - 0.25f));
        return color.WithAlpha(Cover(hexagon));
    }

    /// <summary>How much of a pixel lies inside a shape whose edge is this far away.</summary>
    private static float Cover(float distance) => Maths.Clamp01(0.5f - (distance * Size / 2));
}
