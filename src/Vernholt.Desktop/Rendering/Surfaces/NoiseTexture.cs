namespace Vernholt.Desktop;

/// <summary>Four unrelated sheets of smooth noise that repeat without a seam, one in each channel.</summary>
internal static class NoiseTexture
{
    private const int Size = 128;

    private static readonly int[] CellsAcross = [10, 7, 13, 32];

    // Working it out takes the main thread up to 25 ms, at the start, when it is the one that everything waits for.
    private static readonly Lazy<Task<byte[]>> Pixels = new(() => Task.Run(WorkOut));

    /// <summary>Begins to work the noise out on another thread, so that making the texture only hands it over.</summary>
    public static void Prepare() => _ = Pixels.Value;

    public static GpuTexture Make()
    {
        var texture = new GpuTexture(new Resolution(Size, Size), pixels: Pixels.Value.Result);
        texture.Wrap(Gl.Repeat);
        return texture;
    }

    private static byte[] WorkOut()
    {
        var pixels = new byte[Size * Size * 4];
        var random = new Random(7);
        for (var channel = 0; channel < CellsAcross.Length; channel++)
        {
            var cells = CellsAcross[channel];
            var slopes = new Vector2[cells * cells];
            for (var i = 0; i < slopes.Length; i++)
            {
                (slopes[i].X, slopes[i].Y) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            }

            for (var i = 0; i < Size * Size; i++)
            {
                var height = HeightAt(new Vector2(i % Size, i / Size) * cells / Size, slopes, cells);
                pixels[(i * 4) + channel] = (byte)(Maths.Clamp01(0.5f + (height * 0.7f)) * 255);
            }
        }

        return pixels;
    }

    private static float HeightAt(Vector2 point, Vector2[] slopes, int cells)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        var within = point - new Vector2(x, y);
        return Maths.SmoothStep(Along(0), Along(1), within.Y);

        float Along(int up) => Maths.SmoothStep(From(0, up), From(1, up), within.X);

        float From(int right, int up) =>
            Vector2.Dot(slopes[((x + right) % cells) + ((y + up) % cells * cells)], within - new Vector2(right, up));
    }
}
