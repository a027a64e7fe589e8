namespace Vernholt.Sounds;

/// <summary>The pitched voices. Each plays one note at a frequency, with a peak near 1.</summary>
internal static class Instruments
{
    public static Signal Marimba(double frequency) =>
        Strike(frequency, 0.9, 0.002, (1, 1, 1), (3.98, 0.22, 0.25), (9.2, 0.05, 0.08));

    public static Signal Kalimba(double frequency) =>
        Strike(frequency, 1.7, 0.002, (1, 1, 1), (2, 0.10, 0.5), (3, 0.04, 0.3), (5.9, 0.14, 0.07));

    /// <summary>The doubled first partial beats slowly, as a real bell's does.</summary>
    public static Signal Bell(double frequency) => Strike(
        frequency, 2.4, 0.002, (1, 1, 1), (1.003, 0.3, 0.9), (2, 0.3, 0.55), (3.01, 0.12, 0.3), (4.17, 0.08, 0.15));

    public static Signal Glass(double frequency) =>
        Strike(frequency, 0.9, 0.001, (1, 1, 1), (1.004, 0.4, 0.8), (2.76, 0.2, 0.3), (5.4, 0.06, 0.12));

    public static Signal Bowl(double frequency) => Strike(
        frequency, 3.2, 0.012, (1, 1, 1), (1.008, 0.5, 1), (2, 0.5, 0.7), (3, 0.3, 0.5), (5.04, 0.12, 0.3));

    public static Signal Wood(double frequency) =>
        Strike(frequency, 0.14, 0.001, (1, 1, 1), (2.31, 0.35, 0.5), (3.87, 0.15, 0.3));

    public static Signal Stone(double frequency) =>
        Strike(frequency, 0.1, 0.0006, (1, 1, 1), (1.59, 0.8, 0.7), (2.43, 0.6, 0.5), (3.71, 0.4, 0.35));

    /// <summary>Its overtones carry the note on speakers too small for the fundamental.</summary>
    public static Signal Bass(double frequency) =>
        Strike(frequency, 3.6, 0.010, (1, 1, 1), (2, 0.5, 0.7), (3, 0.2, 0.45), (4, 0.07, 0.3));

    /// <summary>A string plucked near a third of its length; low strings ring longer.</summary>
    public static Signal Harp(double frequency) => Strike(
        frequency,
        3.0 * Math.Pow(220 / frequency, 0.4),
        0.004,
        [.. Enumerable.Range(1, 10).Select(n => (n * (1 + 0.00008 * n * n), Math.Sin(n * 0.9) / Math.Pow(n, 1.7),
            1 / Math.Pow(n, 0.7)))]);

    /// <summary>A soft wooden flute, whose vibrato comes in as the note is held.</summary>
    public static Signal Flute(double frequency, double seconds, Chance chance)
    {
        double length = seconds + 0.12;
        Curve pitch = x => frequency * (1 + 0.005 * Curves.Ease(x * length) * Math.Sin(Math.Tau * 4.8 * x * length));
        Signal breath = Noises.Band(chance, length, Curves.Slide(frequency * 2), 4);
        return Voice(length, pitch, 1, 0.16, 0.09, 0.02)
            .Add(0, breath, 0.05)
            .Shape(x => 0.75 + 0.25 * Math.Sin(Math.PI * x) - 0.2 * x)
            .Fade(0.07, 0.2);
    }

    /// <summary>Three mellow voices a little out of tune with each other, swelling and dying slowly.</summary>
    public static Signal Pad(double frequency, double seconds)
    {
        var pad = new Signal();
        foreach ((double detune, double gain) in new[] { (1, 0.5), (0.9968, 0.22), (1.0041, 0.22) })
        {
            pad.Add(0, Voice(seconds, _ => frequency * detune, 1, 0.35, 0.14, 0.06), gain);
        }

        return pad.Fade(seconds * 0.3, seconds * 0.4);
    }

    /// <summary>A steady tone that follows a pitch, given the strength of each harmonic.</summary>
    public static Signal Voice(double seconds, Curve pitch, params double[] harmonics)
    {
        double phase = 0;
        return Signal.Of(seconds, time =>
        {
            phase += Math.Tau * pitch(time / seconds) / Signal.Rate;
            double sum = 0;
            for (int n = 0; n < harmonics.Length; n++)
            {
                sum += harmonics[n] * Math.Sin(phase * (n + 1));
            }

            return sum;
        });
    }

    /// <summary>A short call, pop or thump that slides through frequencies.</summary>
    public static Signal Blip(double seconds, params double[] frequencies) =>
        Voice(seconds, Curves.Slide(frequencies), 1, 0.15, 0.04).Shape(Curves.Swell(0.08));

    /// <summary>Partials that start together, each falling by 60 dB in its share of the ringing time.</summary>
    private static Signal Strike(
        double frequency, double seconds, double attack, params (double Ratio, double Gain, double Life)[] partials)
    {
        var note = new Signal();
        foreach ((double ratio, double gain, double life) in partials.Where(p => p.Ratio * frequency < 12000))
        {
            double ring = seconds * life;
            double turn = Math.Tau * frequency * ratio;
            Signal partial = Signal.Of(ring, time => Math.Sin(turn * time) * Math.Exp(-6.9 * time / ring));
            note.Add(0, partial.Fade(attack, ring / 5), gain);
        }

        return note.Normalise();
    }
}
