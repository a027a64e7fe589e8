namespace Vernholt.Engine;

/// <summary>Named volume levels, which its <see cref="AudioMixerGroup"/>s follow.</summary>
public sealed class AudioMixer : Asset
{
    /// <summary>At this many decibels and below, nothing is heard at all.</summary>
    public const float Silence = -80;

    /// <summary>The exposed parameters, in decibels.</summary>
    public Dictionary<string, float> Levels { get; set; } = [];

    /// <summary>Returns false, and changes nothing, when there is no such parameter.</summary>
    public bool SetLevel(string parameter, float decibels)
    {
        if (!Levels.ContainsKey(parameter))
        {
            return false;
        }

        Levels[parameter] = decibels;
        return true;
    }
}
