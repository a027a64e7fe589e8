/*
 * Delays the sound by LookAhead frames while the gain moves toward what the incoming peak allows.
 * The delay line and gains carry over between calls, so a stream may be cut into blocks of any
 * size.
 */
namespace Vernholt.Engine;

/// <summary>Turns the mix down just ahead of a peak that would be too loud, and slowly back up after it.</summary>
internal sealed class Limiter
{
    /// <summary>-3 dBFS.</summary>
    private const float Ceiling = 0.707f;

    private const int LookAhead = SoftwareMixer.Rate / 500;
    /// <summary>
    /// Over the 96 frames of delay, (1 - 1/12)^96 leaves about 0.02% of the gap to the target.
    /// </summary>
    private const float Attack = 8f / LookAhead;
    private const float Release = 1f / (0.25f * SoftwareMixer.Rate);

    private readonly Vector2[] waiting = new Vector2[LookAhead];
    private int next;
    private int hold;
    private float allowed = 1;
    private float gain = 1;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref Vector2 frame in frames)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            if (peak * allowed > Ceiling)
            {
                allowed = Ceiling / peak;
                hold = LookAhead;
            }
            else if (hold > 0)
            {
                hold--;
            }
            else
            {
                allowed += (1 - allowed) * Release;
            }

            gain += (allowed - gain) * Attack;
            (frame, waiting[next]) = (waiting[next] * gain, frame);
            // Catches the little that the unfinished glide lets through.
            frame = Vector2.Clamp(frame, new Vector2(-Ceiling), new Vector2(Ceiling));
            next = (next + 1) % LookAhead;
        }
    }
}
