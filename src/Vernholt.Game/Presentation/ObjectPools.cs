/*
 * Keeps stacks of switched-off objects: one for each template, one for audio sources and one for
 * highlight pieces. The Get methods pop until a live object turns up and make a new one only when
 * there is none; the Recycle methods switch an object off and push it. The caller must give an
 * object back only once and then let go of it, because a later Get may hand it to someone else.
 */
namespace Vernholt.Game;

/// <summary>Switched-off copies of often-made objects, kept for reuse until the game is reset.</summary>
public sealed class ObjectPools : Component
{
    private const int UsualPoolSize = 20;

    private readonly Dictionary<SceneObject, Stack<SceneObject>> mGenericPool = [];
    private readonly Stack<AudioSource> audioSourcePool = [];
    private readonly Stack<SceneObject> mHighlightPiecePool = [];

    public static ObjectPools Instance
    {
        get
        {
            var state = PerGame<State>.Value;
            // Made on first use, and again if the earlier one has been destroyed.
            if (!state.instance.IsAlive())
            {
                state.instance = new SceneObject("ObjectPools").Add<ObjectPools>();
                state.instance.Owner.KeepAcrossLoads();
            }

            return state.instance;
        }
    }

    /// <summary>
    /// A template under which nothing has been recycled has no stack yet; PopAlive treats that null
    /// as empty.
    /// </summary>
    public SceneObject GetGeneric(SceneObject template) =>
        Reuse(mGenericPool.GetValueOrDefault(template)) ?? CreateGeneric(template);

    public SceneObject CreateGeneric(SceneObject template) => template.Instantiate();

    /// <summary>Takes back an object under the template it was got with. It keeps the parent it has.</summary>
    public void RecycleGeneric(SceneObject template, SceneObject obj)
    {
        if (!mGenericPool.TryGetValue(template, out var pool))
        {
            mGenericPool[template] = pool = new Stack<SceneObject>(UsualPoolSize);
        }

        obj.SetActive(false);
        pool.Push(obj);
    }

    public AudioSource GetAudioSource()
    {
        var source = PopAlive(audioSourcePool) ?? new SceneObject("PooledAudioSource", Transform).Add<AudioSource>();
        source.Owner.SetActive(true);
        return source;
    }

    public void RecycleAudioSource(AudioSource source)
    {
        audioSourcePool.Push(source);
        // The clip and output are cleared so that the next user does not inherit them. Other
        // settings stay as the last user left them.
        source.Clip = null;
        source.Output = null;
        source.Stop();
        source.Owner.SetActive(false);
    }

    public SceneObject GetHighlightPiece() => Reuse(mHighlightPiecePool) ?? CreateHighlightPiece();

    public SceneObject CreateHighlightPiece() => GardenGame.Instance.validTargetHighlightPrefab.Instantiate();

    public void RecycleHighlightPiece(SceneObject piece)
    {
        piece.SetActive(false);
        mHighlightPiecePool.Push(piece);
    }

    private static SceneObject? Reuse(Stack<SceneObject>? pool)
    {
        var found = PopAlive(pool);
        found?.SetActive(true);
        return found;
    }

    // Pooled objects go away with their scene or their parent.
    private static T? PopAlive<T>(Stack<T>? pool)
        where T : EngineObject
    {
        // Dead entries are dropped for good on the way down, so the stack cleans itself as it is
        // used.
        while (pool is not null && pool.TryPop(out var top))
        {
            if (top.IsAlive())
            {
                return top;
            }
        }

        return null;
    }

    private sealed class State
    {
        public ObjectPools? instance;
    }
}
