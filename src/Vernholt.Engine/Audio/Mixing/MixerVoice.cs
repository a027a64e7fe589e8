namespace Vernholt.Engine;

/// <summary>One clip on its way through the <see cref="SoftwareMixer"/>.</summary>
internal sealed class MixerVoice(int number, Task<Recording> decoding, VoiceSettings settings)
{
    /// <summary>Gain glides over about 5 ms, so that fading, moving and stopping never click.</summary>
    private const float Glide = 1f / (0.005f * SoftwareMixer.Rate);

    private const float Inaudible = 1e-4f;

    // A loop begins in the middle of a wave and has to be eased in; any other clip keeps its attack.
    private Vector2 gain = settings.Loop ? Vector2.Zero : SideGains(settings);
    private double position;

    public int Number => number;

    public Task<Recording> Decoding => decoding;

    public VoiceSettings Settings { get; set; } = settings;

    public bool IsStopping { get; set; }

    /// <summary>Adds the voice's next frames to the output. Returns false once it has ended.</summary>
    public bool AddTo(Span<Vector2> output)
    {
        if (!decoding.IsCompletedSuccessfully)
        {
            return !decoding.IsCompleted && !IsStopping;
        }

        Recording recording = decoding.Result;
        ReadOnlySpan<short> samples = recording.Samples;
        bool loop = Settings.Loop;
        double step = (double)Settings.Pitch * recording.Rate / SoftwareMixer.Rate;
        Vector2 target = IsStopping ? Vector2.Zero : SideGains(Settings);
        foreach (ref Vector2 frame in output)
        {
            gain += (target - gain) * Glide;
            frame += recording.At(samples, position, loop) * gain;
            position += step;
            if (position >= recording.Frames)
            {
                if (!loop)
                {
                    return false;
                }

                position %= recording.Frames;
            }
        }

        if ((target - gain).Length() >= Inaudible)
        {
            return true;
        }

        // Left to glide on toward zero, the gain would reach numbers so small that processors slow down on them.
        gain = target;
        return !IsStopping;
    }

    private static Vector2 SideGains(VoiceSettings settings) =>
        Vector2.Min(Vector2.One, new Vector2(1 - settings.Pan, 1 + settings.Pan)) * settings.Gain;
}
