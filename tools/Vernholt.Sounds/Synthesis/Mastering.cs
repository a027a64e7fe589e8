/*
 * Turns raw sound into finished samples. Effect handles one mono signal and trims its tail; Loop
 * handles a stage's two sides and keeps the exact length. Both add the room first, remove the
 * lowest frequencies and set the level last, since the earlier steps change it.
 */
namespace Vernholt.Sounds;

/// <summary>The last steps of every clip: the room, clean ends and the level.</summary>
internal static class Mastering
{
    /// <summary>In dBFS: half a decibel under the limit, which lossy coding may overshoot.</summary>
    private const double Ceiling = -3.5;

    private const double Inaudible = -50;
    private const double LowestFrequency = 45;
    /// <summary>
    /// Loops share this room while rendering in parallel, so Room.Apply must keep no state between
    /// calls.
    /// </summary>
    private static readonly Room Hall = new(2.6, 0.42);

    public static Signal Effect(Signal dry, Room room, double loudness)
    {
        Signal sound = Filter.HighPass(room.Apply(dry), LowestFrequency).Normalise();
        // The sound was normalised just before, so this threshold, about 0.003, is relative to its
        // peak.
        int end = Array.FindLastIndex(sound.Samples.ToArray(), sample => Math.Abs(sample) > Gain(Inaudible));
        sound.Resize(end).Fade(0.001, 0.2 * end / Signal.Rate);
        // The smaller gain wins. With a peak of 1, a loudest moment of 0.1 and a target of -14
        // dBFS, loudness asks for about 2 but the ceiling allows 0.668, so a sharp click ends up
        // quieter than requested.
        return sound.Scale(Math.Min(Gain(loudness) / LoudestMoment(sound), Gain(Ceiling) / sound.Peak));
    }

    public static Signal[] Loop(Stage stage, double loudness)
    {
        int length = Signal.Count(stage.Seconds);
        // Room and filter come before Wrap, since an echo added later would run past the loop's
        // length.
        Signal[] sides =
        [
            .. stage.Sides.Select((dry, side) => Filter.HighPass(Hall.Apply(dry, side), LowestFrequency).Wrap(length)),
        ];
        // One gain for both sides keeps the stereo balance.
        double gain = Math.Min(
            Gain(loudness) / sides.Average(side => Level(side.Samples)),
            Gain(Ceiling) / sides.Max(side => side.Peak));
        return [.. sides.Select(side => side.Scale(gain))];
    }

    private static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    private static double LoudestMoment(Signal sound)
    {
        int window = Math.Min(Signal.Count(0.1), sound.Length);
        double loudest = 0;
        // Windows overlap by seven eighths, so a short burst is not missed between two of them.
        for (int start = 0; start + window <= sound.Length; start += window / 8)
        {
            loudest = Math.Max(loudest, Level(sound.Samples.Slice(start, window)));
        }

        return loudest;
    }

    private static double Level(ReadOnlySpan<float> samples)
    {
        double energy = 0;
        foreach (float sample in samples)
        {
            energy += sample * sample;
        }

        return Math.Sqrt(energy / samples.Length);
    }
}
