namespace Vernholt.Engine;

/// <summary>
/// The host's loudspeakers. It is only ever told what to play: sources keep their own time, so the game runs the
/// same whether or not anything is heard.
/// </summary>
public interface ISoundDevice
{
    /// <summary>Starts a clip and returns the number of its voice. Unless it loops, it ends by itself.</summary>
    int Start(AudioClip clip, VoiceSettings settings);

    /// <summary>Changes how a voice sounds; does nothing once it has ended.</summary>
    void Adjust(int voice, VoiceSettings settings);

    /// <summary>Ends a voice early; does nothing once it has ended.</summary>
    void Stop(int voice);
}
