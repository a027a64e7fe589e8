namespace Vernholt.Engine;

/// <summary>A decoded clip: 16-bit samples, the channels of each frame side by side.</summary>
public sealed class Recording(short[] samples, int channels, int rate)
{
    public int Rate => rate;

    public int Frames { get; } = samples.Length / channels;

    /// <summary>Left and right at a position between frames, on a cubic curve through the four nearest.</summary>
    internal Vector2 At(double position, bool loop)
    {
        int frame = (int)position;
        float t = (float)(position - frame);
        Vector2 a = Frame(frame - 1, loop);
        Vector2 b = Frame(frame, loop);
        Vector2 c = Frame(frame + 1, loop);
        Vector2 d = Frame(frame + 2, loop);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 Frame(int frame, bool loop)
    {
        if (frame < 0 || frame >= Frames)
        {
            return loop ? Frame((frame + Frames) % Frames, loop: false) : Vector2.Zero;
        }

        int left = frame * channels;
        return new Vector2(samples[left], samples[left + channels - 1]) / short.MaxValue;
    }
}
