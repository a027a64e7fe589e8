namespace Vernholt.Engine;

/// <summary>The sound of a host without loudspeakers.</summary>
public sealed class SilentSoundDevice : ISoundDevice
{
    public int Start(AudioClip clip, VoiceSettings settings) => 0;

    public void Adjust(int voice, VoiceSettings settings)
    {
    }

    public void Stop(int voice)
    {
    }
}
