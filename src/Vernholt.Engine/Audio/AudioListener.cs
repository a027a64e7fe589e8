namespace Vernholt.Engine;

/// <summary>The player's ears, usually on a camera. Without one, every source is heard as if it had no place.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Of several running listeners, the newest is the one that hears.</summary>
    internal static AudioListener? Current => Scenes.Running<AudioListener>() is [.., var newest] ? newest : null;
}
