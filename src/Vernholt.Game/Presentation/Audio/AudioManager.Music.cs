namespace Vernholt.Game;

// One looping track at a time, cross-faded between two sources.
public sealed partial class AudioManager
{
    private const int LastEarlyRound = 14;
    private const float CrossFadeSeconds = 2;
    private const float StopSeconds = 1;

    /// <summary>The music of a round, then that of a late round.</summary>
    public AudioClip?[] snd_MusicTracks = [];

    private readonly AudioSource[] musicSources = new AudioSource[2];
    private int currentMusicSourceIdx;

    private AudioSource CurrentMusicSource => musicSources[currentMusicSourceIdx];

    public void Event_EnteredGameRound(int round, int maxRounds) =>
        PlayMusicTrack(snd_MusicTracks[round > LastEarlyRound ? 1 : 0], CrossFadeSeconds, CrossFadeSeconds);

    public void Event_EnteredMainMenu() => StopMusic();

    public void Event_GameFinished() => StopMusic();

    /// <summary>A track that is playing already is not restarted, only brought back to full volume.</summary>
    public void PlayMusicTrack(AudioClip? track, float fadeInTime, float fadeOutOtherTime)
    {
        if (CurrentMusicSource.Clip != track)
        {
            if (CurrentMusicSource.IsPlaying)
            {
                StartRoutine(DoFadeAudio(CurrentMusicSource, 0, fadeOutOtherTime));
            }

            currentMusicSourceIdx = (currentMusicSourceIdx + 1) % musicSources.Length;
        }

        var source = CurrentMusicSource;
        source.Output = GardenGame.Instance.musicMixerGroup;
        if (!source.IsPlaying || source.Clip != track)
        {
            source.Clip = track;
            source.Volume = 0;
            source.Loop = true;
            source.Play();
        }

        StartRoutine(DoFadeAudio(source, 1, fadeInTime));
    }

    public void StopMusic() => StartRoutine(DoFadeAudio(CurrentMusicSource, 0, StopSeconds));

    /// <summary>Fades in game time, so not while the game is paused. A fade to silence stops the source.</summary>
    public IEnumerator<Wait> DoFadeAudio(AudioSource source, float targetVolume, float fadeTime)
    {
        var startVolume = source.Volume;
        var timeLeft = startVolume == targetVolume ? 0 : fadeTime;
        while (timeLeft > 0)
        {
            timeLeft = MathF.Max(0, timeLeft - Clock.Delta);
            source.Volume = Maths.Lerp(startVolume, targetVolume, (fadeTime - timeLeft) / fadeTime);
            yield return Wait.Frame;
        }

        source.Volume = targetVolume;
        if (targetVolume == 0)
        {
            source.Stop();
        }
    }
}
