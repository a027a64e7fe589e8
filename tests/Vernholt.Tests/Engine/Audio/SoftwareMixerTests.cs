/*
 * Mixes short test tones into arrays and examines the samples that come out. The mixer is given a
 * function that decodes clips, which lets the tests decide when decoding ends and see when a
 * recording is freed. Time moves only as frames are mixed, so the tests need no waiting. Mix
 * continues from where the last call stopped, and its results can be joined into one stretch of
 * sound.
 */
namespace Vernholt.Tests;

public sealed class SoftwareMixerTests
{
    private const int ClipRate = 32000;
    private const float ToneLevel = 0.5f;
    /// <summary>
    /// One wave takes 32000 / 400 = 80 samples, so the 3200 samples of Tone hold 40 whole waves and
    /// the end of the loop meets its start without a jump.
    /// </summary>
    private const float ToneFrequency = 400;

    private static readonly AudioClip Clip = new("tone.wav", 0.1f);

    /// <summary>
    /// Stays unfinished until a test calls SetResult, which stands for the moment decoding is done.
    /// </summary>
    private readonly TaskCompletionSource<Recording> decoding = new();
    private readonly SoftwareMixer mixer;

    /// <summary>
    /// Built here because a field initializer may not refer to another instance field such as
    /// decoding.
    /// </summary>
    public SoftwareMixerTests() => mixer = new SoftwareMixer(_ => decoding.Task);

    [Fact]
    public void A_loop_waits_to_be_decoded_then_starts_wraps_and_stops_without_a_click()
    {
        var voice = mixer.Start(Clip, new VoiceSettings(1, 1, 0, Loop: true));
        var waiting = Mix(0.05f);
        decoding.SetResult(Tone());
        var playing = Mix(0.35f);
        mixer.Stop(voice);
        var stopping = Mix(0.1f);

        float[] all = [.. waiting, .. playing, .. stopping];
        // A sine of height A and frequency f changes by at most A * 2π * f / rate from one sample
        // to the next. A click is a steeper step than that. The three stretches are joined first,
        // so that the steps between them are checked too.
        var steepestOfTone = ToneLevel * MathF.Tau * ToneFrequency / SoftwareMixer.Rate;
        Assert.InRange(all.Zip(all[1..], (a, b) => MathF.Abs(a - b)).Max(), 0, steepestOfTone * 1.02f);
        // By now the 0.1 s clip has wrapped several times and must still be at its full level.
        Assert.Equal(ToneLevel, playing[^500..].Max(), 0.01f);
        Assert.Equal(0, Mix(0.1f).Max(), 1e-6f);
    }

    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(0.5f, 0.2f)]
    public void A_clip_plays_at_its_own_rate_times_its_pitch(float pitch, float seconds)
    {
        decoding.SetResult(Tone());
        mixer.Start(Clip, new VoiceSettings(1, pitch, 0, Loop: false));

        // The last sample that is not zero marks where the clip ended.
        var last = Array.FindLastIndex(Mix(0.5f), sample => sample != 0);

        Assert.Equal(seconds, (float)last / SoftwareMixer.Rate, 0.005f);
    }

    [Fact]
    public void Ten_clips_at_once_are_turned_down_rather_than_clipped()
    {
        decoding.SetResult(Tone());
        for (var i = 0; i < 10; i++)
        {
            mixer.Start(Clip, new VoiceSettings(1, 1, 0, Loop: false));
        }

        // Ten tones in step would peak at 10 * 0.5 = 5. The first 2400 frames are left out, so
        // that only the level the mixer settles on is judged.
        var mix = Mix(0.1f)[^2400..];

        // A sine's mean square is half its peak's square; a clipped one's is nearly all of it.
        Assert.InRange(mix.Max(), 0.6f, 0.71f);
        Assert.Equal(0.5f, mix.Average(sample => sample * sample) / (mix.Max() * mix.Max()), 0.02f);
    }

    [Fact]
    public void Long_recordings_are_let_go_once_nothing_plays_them_and_short_ones_are_kept()
    {
        var (music, effect) = (new AudioClip("music.ogg", 1), new AudioClip("chirp.wav", 1));
        var decoded = new List<(AudioClip Clip, Freed Samples)>();
        // This local mixer hides the field. Its recordings have 100 samples a second, and each
        // carries a Freed that tells whether the mixer has disposed it.
        var mixer = new SoftwareMixer(clip =>
        {
            decoded.Add((clip, new Freed()));
            var seconds = clip == music ? 30 : 1;
            return Task.FromResult(new Recording(new short[seconds * 100], 1, 100, decoded[^1].Samples));
        });

        // At this pitch the music plays for 0.3 s.
        mixer.Start(music, new VoiceSettings(1, 100, 0, Loop: false));
        mixer.Start(effect, new VoiceSettings(1, 100, 0, Loop: false));
        // After 0.1 s the effect is over, as it lasts 1 / 100 s, but the music has 0.2 s to go.
        // Starting another voice now must free neither.
        mixer.Mix(new Vector2[SoftwareMixer.Rate / 10]);
        mixer.Start(effect, new VoiceSettings(1, 1, 0, Loop: false));
        Assert.DoesNotContain(decoded, recording => recording.Samples.IsFreed);

        // Another 0.5 s takes the music past its end. The next Start is made before looking, and
        // by then the long recording must be gone and the short one kept.
        mixer.Mix(new Vector2[SoftwareMixer.Rate / 2]);
        mixer.Start(effect, new VoiceSettings(1, 1, 0, Loop: false));
        Assert.Equal([true, false], decoded.Select(recording => recording.Samples.IsFreed));

        mixer.Start(music, new VoiceSettings(1, 1, 0, Loop: false));
        // The music had to be decoded again, while three starts of the effect shared one decoding.
        Assert.Equal([music, effect, music], decoded.Select(recording => recording.Clip));
    }

    /// <summary>It begins and ends on a crest, where cutting it would click the most.</summary>
    private static Recording Tone() => new(
        Enumerable.Range(0, ClipRate / 10)
            .Select(i => (short)(short.MaxValue * ToneLevel * Math.Cos(Math.Tau * ToneFrequency * i / ClipRate)))
            .ToArray(),
        channels: 1,
        ClipRate);

    /// <summary>
    /// Returns the left channel only, which is enough because these tests play with a pan of 0.
    /// </summary>
    private float[] Mix(float seconds)
    {
        var frames = new Vector2[(int)(seconds * SoftwareMixer.Rate)];
        mixer.Mix(frames);
        return [.. frames.Select(frame => frame.X)];
    }

    private sealed class Freed : IDisposable
    {
        public bool IsFreed { get; private set; }

        public void Dispose() => IsFreed = true;
    }
}
