/*
 * Plays clips through an AudioSource in a headless game and reads back what reached its sound
 * host. The host keeps a list of voices with their settings, so gain, pan and looping can be
 * checked without a sound device. xUnit makes a new instance for each case, so each begins with no
 * voices.
 */
namespace Vernholt.Tests;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Must stay above source, since fields are set in order and the scene object needs a running
    /// game.
    /// </summary>
    private readonly HeadlessGame game = new(GameContent.Folder);
    private readonly AudioSource source = new SceneObject("Source").Add<AudioSource>();
    private readonly AudioClip second = new("second.wav", 1);

    /// <summary>
    /// Fails unless exactly one voice was started.
    /// </summary>
    private VoiceSettings Heard => Assert.Single(game.Host.Sound.Voices).Settings;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A clip of 1 s at half pitch lasts 1 / 0.5 = 2 s. A time scale of 0 must not hold it up. Each
    /// case looks 0.1 s before and after the expected end.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(0.5f, 1, 2)]
    [InlineData(1, 0, 1)]
    public void A_clip_lasts_its_length_over_its_pitch_in_real_time(float pitch, float timeScale, float seconds)
    {
        Clock.Scale = timeScale;
        (source.Clip, source.Pitch) = (second, pitch);
        source.Play();

        game.Run(seconds - 0.1f);
        Assert.True(source.IsPlaying);
        game.Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_outlasts_a_one_shot_and_ends_with_its_object()
    {
        (source.Clip, source.Loop) = (second, true);
        source.Play();
        source.PlayOneShot(second);
        game.Run(3);
        Assert.True(source.IsPlaying);
        // The finished one-shot stays in the host's list, so both voices are still there in the
        // order they were started.
        Assert.Equal([true, false], game.Host.Sound.Voices.Select(voice => voice.Settings.Loop));

        source.Owner.DestroyNow();
        Assert.True(game.Host.Sound.Voices[0].WasStopped);
    }

    /// <summary>
    /// Gain is the source's volume times 10^(dB/20), so -20 dB gives 0.5 * 0.1 = 0.05. At -80 dB
    /// the formula would leave 0.00005, but complete silence is expected. The last row turns down
    /// another group, which must change nothing.
    /// </summary>
    [Theory]
    [InlineData("Music", -20, 0.05f)]
    [InlineData("Music", -80, 0)]
    [InlineData("SoundFX", -80, 0.5f)]
    public void A_playing_clip_follows_the_level_of_its_own_group(string parameter, float decibels, float gain)
    {
        (source.Volume, source.Output) = (0.5f, Content.Load<AudioMixerGroup>("audio/mixer#Music"));
        source.PlayOneShot(second);

        Assert.True(Content.Load<AudioMixer>("audio/mixer#Mixer").SetLevel(parameter, decibels));
        game.Step();

        Assert.Equal(gain, Heard.Gain, 1e-6f);
    }

    /// <summary>
    /// With a blend of 0 the distance of 500 is ignored and the sound stays full and centered. With
    /// a blend of 1 the side decides the pan and the distance the gain.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1, 1)]
    [InlineData(1, -75, 0.5f, -1)]
    [InlineData(0, 500, 1, 0)]
    public void Its_place_counts_as_far_as_its_blend_says(float blend, float x, float gain, float pan)
    {
        new SceneObject("Ears").Add<AudioListener>();
        (source.SpatialBlend, source.Transform.Position) = (blend, new Vector3(x, 0, 0));

        source.PlayOneShot(second);

        Assert.Equal(gain, Heard.Gain, 1e-4f);
        Assert.Equal(pan, Heard.Pan, 1e-4f);
    }
}
