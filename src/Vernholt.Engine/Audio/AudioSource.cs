namespace Vernholt.Engine;

/// <summary>
/// Plays clips from its object's place, and only while it is running. It keeps real time, so a sound goes on while
/// the game is paused, and ends on time without a sound device too.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> voices = [];

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback; 0.5 is an octave lower and twice as long.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Whether <see cref="Clip"/> starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>How much its place matters, from 0 (not at all) to 1 (fully, in direction and in distance).</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The distance from the listener at which it begins to fade. The default takes in the view.</summary>
    public float FullVolumeWithin { get; set; } = 50;

    public float SilentBeyond { get; set; } = 100;

    /// <summary>Without a group, no mixer level applies.</summary>
    public AudioMixerGroup? Output { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the source begins to run.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Whether its clip or any one-shot is still sounding.</summary>
    public bool IsPlaying => voices.Count > 0;

    private static ISoundDevice Device => App.Host.Sound;

    /// <summary>Plays <see cref="Clip"/> from its beginning, in place of whatever was playing.</summary>
    public void Play()
    {
        Stop();
        Start(Clip, 1, isOneShot: false);
    }

    /// <summary>Plays a clip once, on top of whatever is playing. No clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1) => Start(clip, volumeScale, isOneShot: true);

    public void Stop()
    {
        foreach (var voice in voices)
        {
            Device.Stop(voice.Number);
        }

        voices.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateFrame()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            var settings = Settings(voice);
            if (settings != voice.Settings)
            {
                Device.Adjust(voice.Number, voice.Settings = settings);
            }

            if (voice.StartFrame != Clock.Frame)
            {
                voice.Played += Clock.RealDelta * settings.Pitch;
            }

            if (voice.Played < voice.Length)
            {
                continue;
            }

            // The device runs a little behind, so it is left to reach the end by itself.
            voice.Played %= voice.Length;
            if (!settings.Loop)
            {
                voices.RemoveAt(i);
            }
        }
    }

    private void Start(AudioClip? clip, float volumeScale, bool isOneShot)
    {
        if (clip is null || !IsRunning)
        {
            return;
        }

        var voice = new Voice(clip.Length, volumeScale, isOneShot, Clock.Frame);
        voice.Settings = Settings(voice);
        voice.Number = Device.Start(clip, voice.Settings);
        voices.Add(voice);
    }

    private VoiceSettings Settings(Voice voice)
    {
        var gain = Maths.Clamp01(Volume) * voice.VolumeScale * (Output?.Gain ?? 1);
        var pan = 0f;
        if (SpatialBlend > 0 && AudioListener.Current is { } listener)
        {
            var offset = Transform.Position - listener.Transform.Position;
            var remoteness = Maths.SmoothStep(Maths.InverseLerp(FullVolumeWithin, SilentBeyond, offset.Length()));
            gain *= 1 - (remoteness * SpatialBlend);
            pan = Vector3.Dot(offset.Normalized(), listener.Transform.Right) * SpatialBlend;
        }

        return new VoiceSettings(gain, MathF.Max(Pitch, 0), pan, Loop && !voice.IsOneShot);
    }

    private sealed record Voice(float Length, float VolumeScale, bool IsOneShot, long StartFrame)
    {
        public int Number;
        public VoiceSettings Settings;

        /// <summary>Seconds into the clip.</summary>
        public float Played;
    }
}
