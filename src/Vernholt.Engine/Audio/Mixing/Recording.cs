namespace Vernholt.Engine;

/// <summary>
/// A decoded clip: 16-bit samples, the channels of each frame side by side. Disposing it gives them back to
/// <paramref name="owner"/>, if they have one.
/// </summary>
public sealed class Recording(ReadOnlyMemory<short> samples, int channels, int rate, IDisposable? owner = null)
    : IDisposable
{
    public int Rate => rate;

    public int Frames { get; } = samples.Length / channels;

    public double Seconds => (double)Frames / rate;

    /// <summary>Read once for a run of frames, since finding them may take a call.</summary>
    internal ReadOnlySpan<short> Samples => samples.Span;

    public void Dispose() => owner?.Dispose();

    /// <summary>Left and right at a position between frames, on a cubic curve through the four nearest.</summary>
    /// <param name="samples">Its <see cref="Samples"/>.</param>
    internal Vector2 At(ReadOnlySpan<short> samples, double position, bool loop)
    {
        int frame = (int)position;
        float t = (float)(position - frame);
        Vector2 a = Frame(samples, frame - 1, loop);
        Vector2 b = Frame(samples, frame, loop);
        Vector2 c = Frame(samples, frame + 1, loop);
        Vector2 d = Frame(samples, frame + 2, loop);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 Frame(ReadOnlySpan<short> samples, int frame, bool loop)
    {
        if (frame < 0 || frame >= Frames)
        {
            return loop ? Frame(samples, (frame + Frames) % Frames, loop: false) : Vector2.Zero;
        }

        int left = frame * channels;
        return new Vector2(samples[left], samples[left + channels - 1]) / short.MaxValue;
    }
}
