namespace Vernholt.Desktop;

/// <summary>
/// A shape as the distance to its edge at each texel, the top row first: 0.5 on the edge and more inside. A shader can
/// draw a sharp edge, or an outline, from it at any size.
/// </summary>
/// <param name="Width">In texels.</param>
/// <param name="Height">In texels.</param>
/// <param name="Extent">What it covers, in ems from the pen or in sides from the middle of an icon, y up.</param>
internal sealed unsafe record DistanceField(int Width, int Height, Rect Extent)
{
    /// <summary>How many texels from the edge the values run out.</summary>
    public const int Reach = 9;

    private const int IconTexels = 96;

    /// <summary>A glyph is first drawn this many pixels from its font's ascent to its descent.</summary>
    private const int FineHeight = 300;
    private const int FinePerTexel = 4;

    public byte[] Values { get; } = new byte[Width * Height];

    public static DistanceField Of(IconShape shape)
    {
        const int side = IconTexels + (2 * Reach);
        const float extent = (float)side / IconTexels;
        const float texelsPerUnit = IconTexels / IconShape.Grid;
        var field = new DistanceField(side, side, new Rect(-extent / 2, -extent / 2, extent, extent));
        for (var i = 0; i < field.Values.Length; i++)
        {
            var texel = new Vector2(i % side, i / side) + new Vector2(0.5f - Reach);
            field.Values[i] = Encode(-shape.Distance(texel / texelsPerUnit) * texelsPerUnit);
        }

        return field;
    }

    public static DistanceField Of(Engine.Font font, char character)
    {
        int code = character;
        fixed (byte* file = font.Data)
        {
            var glyph = Raylib.LoadFontData(file, font.Data.Length, FineHeight, &code, 1, FontType.Default);
            var (image, finePerEm) = (glyph->Image, FineHeight / (font.Ascent + font.Descent));
            var (width, height) = (TexelsFor(image.Width), TexelsFor(image.Height));

            // Raylib measures down from the ascent, rounded down.
            var aboveBaseline = (int)(font.Ascent * finePerEm) - glyph->OffsetY;
            var topLeft = new Vector2(glyph->OffsetX - (Reach * FinePerTexel), aboveBaseline + (Reach * FinePerTexel));
            var size = new Vector2(width, -height) * FinePerTexel;
            var extent = Rect.Between(
                new Vector2(topLeft.X, topLeft.Y + size.Y) / finePerEm,
                new Vector2(topLeft.X + size.X, topLeft.Y) / finePerEm);

            var field = new DistanceField(width, height, extent);
            field.Measure(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height), image.Width);
            Raylib.UnloadFontData(glyph, 1);
            return field;
        }
    }

    private static int TexelsFor(int fine) => ((fine + FinePerTexel - 1) / FinePerTexel) + (2 * Reach);

    private static byte Encode(float texelsInside) =>
        (byte)MathF.Round(Maths.Clamp01(0.5f + (texelsInside / (2 * Reach))) * byte.MaxValue);

    /// <summary>
    /// Finds where the coverage passes one half, and lets each such point bid for the texels near it.
    /// </summary>
    private void Measure(ReadOnlySpan<byte> coverage, int fineWidth)
    {
        var nearest = new float[Values.Length];
        Array.Fill(nearest, Reach * Reach);
        for (var y = -1; y * fineWidth < coverage.Length; y++)
        {
            for (var x = -1; x < fineWidth; x++)
            {
                var here = Level(coverage, fineWidth, x, y);
                var (right, below) = (Level(coverage, fineWidth, x + 1, y), Level(coverage, fineWidth, x, y + 1));
                if (here * right < 0)
                {
                    Bid(nearest, new Vector2(x + (here / (here - right)), y));
                }

                if (here * below < 0)
                {
                    Bid(nearest, new Vector2(x, y + (here / (here - below))));
                }
            }
        }

        for (var i = 0; i < Values.Length; i++)
        {
            // The middle of a texel is the corner of four fine pixels.
            var x = (((i % Width) - Reach) * FinePerTexel) + (FinePerTexel / 2);
            var y = (((i / Width) - Reach) * FinePerTexel) + (FinePerTexel / 2);
            var level = (Level(coverage, fineWidth, x - 1, y - 1) + Level(coverage, fineWidth, x, y - 1)
                + Level(coverage, fineWidth, x - 1, y) + Level(coverage, fineWidth, x, y)) / 4;

            // Right at the edge the coverage says more than the nearest point does.
            Values[i] = Encode(MathF.Abs(level) < 0.3f
                ? level * 2 / FinePerTexel
                : MathF.CopySign(MathF.Sqrt(nearest[i]), level));
        }
    }

    /// <summary>From -0.5 for an empty fine pixel to 0.5 for a full one.</summary>
    private static float Level(ReadOnlySpan<byte> coverage, int fineWidth, int x, int y) =>
        x < 0 || y < 0 || x >= fineWidth || y * fineWidth >= coverage.Length
            ? -0.5f
            : (coverage[(y * fineWidth) + x] / 255f) - 0.5f;

    private void Bid(float[] nearest, Vector2 finePoint)
    {
        var point = ((finePoint + new Vector2(0.5f)) / FinePerTexel) + new Vector2(Reach - 0.5f);
        var (firstX, lastX) = (Math.Max((int)point.X - Reach + 1, 0), Math.Min((int)point.X + Reach, Width - 1));
        var (firstY, lastY) = (Math.Max((int)point.Y - Reach + 1, 0), Math.Min((int)point.Y + Reach, Height - 1));
        for (var y = firstY; y <= lastY; y++)
        {
            var rise = (y - point.Y) * (y - point.Y);
            for (var x = firstX; x <= lastX; x++)
            {
                var squared = rise + ((x - point.X) * (x - point.X));
                ref var best = ref nearest[(y * Width) + x];
                best = squared < best ? squared : best;
            }
        }
    }
}
