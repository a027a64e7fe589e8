namespace Vernholt.Game;

/// <summary>
/// The game's one player of effects and round music. Game code raises a sound event, and this class knows its clip,
/// its place and its pitch.
/// </summary>
public sealed partial class AudioManager : Component
{
    /// <summary>How many effects may overlap before the oldest is cut off.</summary>
    public int maxOneShotSources = 10;

    public AudioSource oneShotSourcePrefab = null!;

    /// <summary>The source that was used longest ago is at the front.</summary>
    private Queue<AudioSource> oneShotSources = new();

    public static AudioManager Instance
    {
        get
        {
            var state = PerGame<State>.Value;
            return state.instance = state.instance.IfAlive() ?? GardenGame.Instance.audioManager;
        }
    }

    /// <summary>Makes its sources and moves under the game object, with which it is destroyed.</summary>
    public void Init()
    {
        oneShotSources = new Queue<AudioSource>(maxOneShotSources);
        for (var i = 0; i < maxOneShotSources; i++)
        {
            oneShotSources.Enqueue(oneShotSourcePrefab.Instantiate(Transform));
        }

        Transform.SetParent(GardenGame.Instance.Transform);
        for (var i = 0; i < musicSources.Length; i++)
        {
            musicSources[i] = Owner.Add<AudioSource>();
        }
    }

    /// <summary>There is nothing to let go of: the sources last as long as the manager does.</summary>
    public void Cleanup()
    {
    }

    public void PlayOneShotEffect(AudioClip? clip, Vector3 location, float volumeScale = 1, float pitchScale = 1)
    {
        if (!oneShotSources.TryDequeue(out var source))
        {
            Log.Error("Tried calling PlayOneShotEffect(), but there were no available sound sources!", this);
            return;
        }

        source.Stop();
        source.Output = GardenGame.Instance.sfxMixerGroup;
        source.Transform.Position = location;
        source.Pitch = pitchScale;
        source.PlayOneShot(clip, volumeScale);
        oneShotSources.Enqueue(source);
    }

    private sealed class State
    {
        public AudioManager? instance;
    }
}
