namespace Vernholt.Engine;

/// <summary>Plays nothing, but keeps what it was asked to play for tests to read.</summary>
public sealed class HeadlessSound : ISoundDevice
{
    private readonly List<HeadlessVoice> voices = [];

    /// <summary>Every voice that was started, oldest first.</summary>
    public IReadOnlyList<HeadlessVoice> Voices => voices;

    public int Start(AudioClip clip, VoiceSettings settings)
    {
        voices.Add(new HeadlessVoice(clip, settings, WasStopped: false));
        return voices.Count - 1;
    }

    public void Adjust(int voice, VoiceSettings settings) => voices[voice] = voices[voice] with { Settings = settings };

    public void Stop(int voice) => voices[voice] = voices[voice] with { WasStopped = true };
}

/// <summary>A clip that was started, as it was last heard, and whether it was cut off.</summary>
public readonly record struct HeadlessVoice(AudioClip Clip, VoiceSettings Settings, bool WasStopped);
