namespace Vernholt.Desktop;

/// <summary>What the renderer spends at one <see cref="Quality"/>.</summary>
/// <param name="Samples">For each pixel, to smooth the edges.</param>
/// <param name="ShadowSize">The side of the shadow map.</param>
/// <param name="ShadowTaps">Readings of the map for each pixel: 1, or 3 for soft and dappled shade.</param>
/// <param name="Bloom">Whether what glows has a halo.</param>
internal sealed record QualityLevel(int Samples, int ShadowSize, int ShadowTaps, bool Bloom)
{
    private static readonly QualityLevel[] Levels =
    [
        new(Samples: 1, ShadowSize: 1024, ShadowTaps: 1, Bloom: false),
        new(Samples: 4, ShadowSize: 1536, ShadowTaps: 1, Bloom: true),
        new(Samples: 4, ShadowSize: 2048, ShadowTaps: 3, Bloom: true),
    ];

    public static QualityLevel Current => Of(App.Display.Quality);

    public static QualityLevel Of(Quality quality) => Levels[Math.Clamp((int)quality, 0, Levels.Length - 1)];
}
