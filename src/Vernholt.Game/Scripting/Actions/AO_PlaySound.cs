namespace Vernholt.Game;

/// <summary>
/// Plays a clip at the script's target, on its own audio source if it has one, and waits for the end.
/// </summary>
public sealed class AO_PlaySound : ActionObject
{
    public AudioClip clip = null!;

    /// <summary>How much the target's place matters, from 0 to 1. A target's own source keeps its own.</summary>
    public float spatialBlend = 1;

    /// <summary>The game's default group when unset.</summary>
    public AudioMixerGroup? mixerGroup;

    /// <summary>The short form does not hold its list up.</summary>
    public static AO_PlaySound FromContent(AudioClip clip) => new() { clip = clip, runAsyncronously = true };

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        var own = context.TargetObject?.Get<AudioSource>();
        var source = own ?? ObjectPools.Instance.GetAudioSource();
        if (own is null)
        {
            source.SpatialBlend = spatialBlend;
            Follow(source, context);
        }

        source.Output = mixerGroup ?? GardenGame.Instance.defaultMixerGroup;
        if (!source.Owner.IsActiveInScene)
        {
            Log.Warning(
                $"AO_PlaySound won't have an effect, becaus game object is disabled: {source.Owner}", source.Owner);
        }

        source.Clip = clip;
        source.Play();
        while (source.IsAlive() && source.IsPlaying)
        {
            Follow(source, context);
            yield return Wait.Frame;
        }

        if (own is null && source.IsAlive())
        {
            ObjectPools.Instance.RecycleAudioSource(source);
        }
    }

    public override bool CanRunAsync() => true;

    private static void Follow(AudioSource source, ActionObjectExecuteContext context)
    {
        if (context.TargetObject is { } target && target != source.Owner)
        {
            source.Transform.Position = target.Transform.Position;
        }
    }
}
