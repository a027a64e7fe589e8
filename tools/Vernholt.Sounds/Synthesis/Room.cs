namespace Vernholt.Sounds;

/// <summary>Reverberation: eight delay lines that feed each other and lose their highs as they go round.</summary>
/// <param name="Seconds">How long the echo takes to fall by 60 dB.</param>
/// <param name="Wet">How much of it is heard beside the direct sound.</param>
internal sealed record Room(double Seconds, double Wet)
{
    public static readonly Room Close = new(0.3, 0.10);
    public static readonly Room Garden = new(0.8, 0.18);
    public static readonly Room Valley = new(2.0, 0.32);

    private const double Brightness = 0.6;
    private static readonly int[] Delays = [743, 941, 1109, 1327, 1559, 1801, 2053, 2381];
    private static readonly int[] Diffusers = [113, 181, 293, 419];

    /// <summary>Adds the echo to a signal. Each side hears a different echo, which gives stereo its width.</summary>
    public Signal Apply(Signal dry, int side = 0)
    {
        Signal echo = new Signal().Add(0.012, dry).Resize(dry.Length + Signal.Count(Seconds));
        foreach (int delay in Diffusers)
        {
            Diffuse(echo, delay + 14 * side);
        }

        Circulate(echo, [.. Delays.Select(delay => delay + 38 * side)]);

        // Low notes in the echo only muddy it.
        return dry.Add(0, Filter.HighPass(echo, 180), Wet);
    }

    /// <summary>Smears sharp attacks with an all-pass filter, so that they do not come back as a rattle.</summary>
    private static void Diffuse(Signal signal, int delay)
    {
        var line = new float[delay];
        Span<float> samples = signal.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[i % delay];
            line[i % delay] = samples[i] + 0.6f * delayed;
            samples[i] = delayed - 0.6f * line[i % delay];
        }
    }

    private void Circulate(Signal signal, int[] delays)
    {
        double[][] lines = [.. delays.Select(delay => new double[delay])];
        double[] gains = [.. delays.Select(delay => Math.Pow(0.001, delay / (Seconds * Signal.Rate)))];
        var damped = new double[lines.Length];
        Span<float> samples = signal.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            double sum = 0;
            double heard = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                damped[n] += Brightness * (lines[n][i % delays[n]] * gains[n] - damped[n]);
                sum += damped[n];
                heard += n % 2 == 0 ? damped[n] : -damped[n];
            }

            for (int n = 0; n < lines.Length; n++)
            {
                lines[n][i % delays[n]] = samples[i] + damped[n] - sum * 2 / lines.Length;
            }

            samples[i] = (float)(heard / Math.Sqrt(lines.Length));
        }
    }
}
