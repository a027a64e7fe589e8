/*
 * Checks which sounds AudioManager starts, cuts off and fades, judged by the voices that the
 * headless host records. Each test raises events on the shared manager, runs the game's clock
 * where a fade needs time, and then reads Voices, where a voice keeps its index after it has
 * stopped. xUnit creates the class anew for each test and disposes of it afterwards, so the
 * indices start again from 0.
 */
namespace Vernholt.Tests;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the game exists before AudioManager.Instance
    /// is read below.
    /// </summary>
    private readonly HeadlessGame game = new(GameContent.Folder);
    private readonly AudioManager audio = AudioManager.Instance;

    private IReadOnlyList<HeadlessVoice> Voices => game.Host.Sound.Voices;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_eleventh_effect_cuts_off_the_first_but_a_guarded_event_without_a_clip_cuts_off_none()
    {
        for (var i = 0; i < 10; i++)
        {
            audio.Event_Error();
        }

        // Voices 0 to 9 are in use now, so one more sound would stop voice 0. An event with no
        // clip must not claim a voice.
        audio.snd_GemEarned = null;
        audio.Event_GemEarned();
        Assert.DoesNotContain(Voices, voice => voice.WasStopped);

        audio.Event_PlantDestroyed(Vector3.Zero);
        Assert.Same(audio.snd_PlantDestroyed, Voices[10].Clip);
        Assert.Equal([0], Enumerable.Range(0, Voices.Count).Where(i => Voices[i].WasStopped));
    }

    [Fact]
    public void Round_music_plays_on_until_round_fifteen_then_cross_fades_and_ends_with_the_game()
    {
        audio.Event_EnteredGameRound(1, 20);
        game.Run(3);
        audio.Event_EnteredGameRound(14, 20);
        Assert.Equal("music-round", Assert.Single(Voices).Clip.Name);

        audio.Event_EnteredGameRound(15, 20);
        // One second in, both gains are near 0.5, so the fade takes about two seconds, and the
        // further 1.2 seconds carry it past its end.
        game.Run(1);
        Assert.Equal("music-late-round", Voices[1].Clip.Name);
        Assert.All(Voices, voice => Assert.Equal(0.5f, voice.Settings.Gain, 0.05f));

        game.Run(1.2f);
        Assert.Equal([true, false], Voices.Select(voice => voice.WasStopped));
        Assert.Equal(1, Voices[1].Settings.Gain);

        audio.Event_GameFinished();
        game.Run(1.2f);
        Assert.True(Voices[1].WasStopped);
    }

    [Fact]
    public void Effects_and_music_follow_their_own_levels()
    {
        GardenGame.Instance.audioMixer.SetLevel("SoundFX", AudioMixer.Silence);

        audio.Event_Error();
        audio.PlayMusicTrack(audio.snd_MusicTracks[0], fadeInTime: 0, fadeOutOtherTime: 0);
        game.Step();

        Assert.Equal([0, 1], Voices.Select(voice => voice.Settings.Gain));
    }
}
