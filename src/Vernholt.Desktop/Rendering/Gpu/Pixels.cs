/*
 * Edits four-byte pixels in place, with alpha as the last byte of each; Surface.Read uses it to
 * turn OpenGL's bottom-up rows into a Picture.
 */
namespace Vernholt.Desktop;

/// <summary>Converts between a <see cref="Picture"/>'s bytes and a <see cref="GpuTexture"/>'s.</summary>
internal static class Pixels
{
    public static void FlipRows(Span<byte> pixels, Resolution size)
    {
        var stride = size.Width * 4;
        var spare = new byte[stride];
        // With an odd height the middle row stays put: of 5 rows, 0 swaps with 4 and 1 with 3.
        for (var row = 0; row < size.Height / 2; row++)
        {
            var upper = pixels.Slice(row * stride, stride);
            var lower = pixels.Slice((size.Height - 1 - row) * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    public static void Premultiply(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            // Setting the low two bits finds the pixel's alpha: 5 | 3 is 7. Colour 200 at alpha
            // 128 becomes 100.
            pixels[i] = i % 4 == 3 ? pixels[i] : (byte)(pixels[i] * pixels[i | 3] / 255);
        }
    }

    public static void Unpremultiply(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            // Max avoids dividing by a zero alpha, and Min caps colours greater than their alpha.
            // Division truncates, so 100 at alpha 128 returns as 199.
            pixels[i] = i % 4 == 3 ? pixels[i] : (byte)Math.Min(pixels[i] * 255 / Math.Max((int)pixels[i | 3], 1), 255);
        }
    }

    public static void MakeOpaque(Span<byte> pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = byte.MaxValue;
        }
    }
}
