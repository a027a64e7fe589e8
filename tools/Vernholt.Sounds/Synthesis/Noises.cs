using static Vernholt.Sounds.Curves;
using static Vernholt.Sounds.Instruments;

namespace Vernholt.Sounds;

/// <summary>The unpitched sources: air, soil, stone and water. Each has a peak near 1.</summary>
internal static class Noises
{
    private static readonly double[] HighNotes = Pitch.All("D6 E6 F#6 A6 B6 D7 E7");

    /// <summary>Steady noise around a moving frequency; the higher the focus, the narrower the band.</summary>
    public static Signal Band(this Chance chance, double seconds, Curve centre, double focus)
    {
        var first = new Filter(focus);
        var second = new Filter(focus);
        return Signal.Of(seconds, time =>
        {
            double frequency = centre(time / seconds);
            return second.Next(first.Next(chance.Signed(), frequency).Band, frequency).Band;
        }).Normalise();
    }

    /// <summary>Moving air, loudest at the given progress.</summary>
    public static Signal Swish(this Chance chance, double seconds, double top, params double[] frequencies) =>
        chance.Band(seconds, Slide(frequencies), 1.1).Shape(Swell(top)).Normalise();

    /// <summary>Many small sounds at random times and strengths.</summary>
    public static Signal Scatter(this Chance chance, double seconds, int count, Func<Signal> grain)
    {
        var all = new Signal();
        for (int i = 0; i < count; i++)
        {
            all.Add((i + chance.Between(0, 1)) * seconds / count, grain(), Math.Pow(chance.Between(0.4, 1), 2));
        }

        return all.Normalise();
    }

    /// <summary>Crumbs of soil or dry leaves, thinning out.</summary>
    public static Signal Crumble(this Chance chance, double seconds, double frequency) => chance
        .Scatter(seconds, (int)(seconds * 130), () => chance.Swish(0.022, 0.1, frequency * chance.Between(0.5, 1.6)))
        .Shape(Swell(0.12))
        .Normalise();

    /// <summary>Something soft landing on soil.</summary>
    public static Signal Thud(this Chance chance, double frequency) => Blip(0.16, frequency * 1.7, frequency, frequency)
        .Add(0, chance.Swish(0.09, 0.06, 700, 300), 0.5)
        .Normalise();

    /// <summary>Heavy stone dragging over stone.</summary>
    public static Signal Grind(this Chance chance, double seconds, double from, double to) => chance
        .Band(seconds, Slide(from, to), 1.3)
        .Add(0, chance.Band(seconds, Slide(from * 4, to * 4), 1.5).Shape(Slide(1).Waver(seconds * 13, 0.6)), 0.35)
        .Add(0, chance.Scatter(seconds, (int)(seconds * 35), () => Stone(chance.Between(220, 700))), 0.25)
        .Fade(seconds * 0.2, seconds * 0.3)
        .Normalise();

    /// <summary>A bubble rings upward as it nears the surface.</summary>
    public static Signal Bubble(double frequency) => Blip(0.025 + 35 / frequency, frequency, frequency * 1.7);

    public static Signal Bubbles(this Chance chance, double seconds, int count, double low, double high) =>
        chance.Scatter(seconds, count, () => Bubble(low * Math.Pow(high / low, chance.Between(0, 1))));

    /// <summary>High glassy notes of the scale, dying away.</summary>
    public static Signal Sparkle(this Chance chance, double seconds) => chance
        .Scatter(seconds, (int)(seconds * 14), () => Glass(chance.Pick(HighNotes)))
        .Shape(x => 1 - x);
}
