namespace Vernholt.Game;

/// <summary>
/// Blends a set of picture effects in, holds it and blends it out, with the depth of field on an object.
/// </summary>
public sealed class AO_PostProcessOverride : ActionObject, IChecked
{
    private const int VolumeLayer = 12;
    private const int VolumePriority = 100;
    private const float UntilEnded = -1;

    /// <summary>Short enough to run out in the next frame.</summary>
    private const float AboutToEnd = 0.01f;

    /// <summary>Seconds until it blends out, the blend-in included; 0 holds it until it is ended.</summary>
    public float lifetime;

    public float blendInTime;
    public float blendOutTime;

    /// <summary>
    /// Keeps the depth of field focused on the named object, or without a name on the camera's pivot.
    /// </summary>
    public bool dofFocusTracking = true;

    public string dofTargetParameterName = "";
    public PostProfile profile = null!;

    /// <summary>The name by which it can be ended.</summary>
    public string mTag = "";

    private static List<OverrideInstance> m_Overrides => PerGame<State>.Value.Overrides;

    /// <summary>Lets every override with that tag blend out.</summary>
    public static void EndOverride(string tag)
    {
        // One that is blending out already would otherwise start over.
        foreach (var instance in m_Overrides.Where(instance => instance.tag == tag && instance.durationLeft != 0))
        {
            instance.durationLeft = AboutToEnd;
        }
    }

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (Needed(MetaWorldCamera.Instance) is not { } camera)
        {
            yield break;
        }

        var focusTarget = FindFocusTarget(context, camera);
        var volume = new SceneObject("Post-processing override") { Layer = VolumeLayer }.Add<PostVolume>();
        (volume.Effects, volume.Priority, volume.Weight) = ([.. profile.Effects], VolumePriority, 0);
        var focus = focusTarget is null ? null : MakeFocusPrivate(volume.Effects);
        var instance = new OverrideInstance(this);
        m_Overrides.Add(instance);
        try
        {
            BlendWeight(volume, 1, blendInTime);
            var blendOutLeft = blendOutTime;
            while (volume.IsAlive()
                && (instance.durationLeft == UntilEnded || instance.durationLeft + blendOutLeft > 0))
            {
                if (focusTarget.IsAlive())
                {
                    focus?.FocusDistance = Vector3.Distance(camera.myCamera.Transform.Position, focusTarget.Position);
                }

                if (instance.durationLeft == 0)
                {
                    blendOutLeft -= Clock.Delta;
                }
                else if (instance.durationLeft != UntilEnded && CountDown(instance))
                {
                    BlendWeight(volume, 0, blendOutTime);
                }

                yield return Wait.Frame;
            }
        }
        finally
        {
            // Also when a game reset stops the script.
            m_Overrides.Remove(instance);
            volume.IfAlive()?.Owner.Destroy();
        }
    }

    public override bool CanRunAsync() => true;

    public override void CheckUse(ScriptCheck script) => script.Find(dofTargetParameterName);

    public void Check(ContentCheck check)
    {
        if (lifetime == 0)
        {
            check.RequireEnd<AO_PostProcessEnd>(this, mTag, end => end.mTag);
        }
    }

    /// <summary>Whether the hold has just run out.</summary>
    private static bool CountDown(OverrideInstance instance)
    {
        instance.durationLeft = MathF.Max(0, instance.durationLeft - Clock.Delta);
        return instance.durationLeft == 0;
    }

    private static void BlendWeight(PostVolume volume, float to, float seconds)
    {
        Tween.StopAll(volume);
        Tween.Number(volume, () => volume.Weight, weight => volume.Weight = weight, to, seconds);
    }

    /// <summary>Swaps the first depth of field for a copy, so that focusing it leaves the profile as it is.</summary>
    private static DepthOfField? MakeFocusPrivate(List<PostEffect> effects)
    {
        var index = effects.FindIndex(effect => effect is DepthOfField);
        return index < 0 ? null : (DepthOfField)(effects[index] = effects[index].Copy());
    }

    private Transform? FindFocusTarget(ActionObjectExecuteContext context, MetaWorldCamera camera)
    {
        if (!dofFocusTracking)
        {
            return null;
        }

        var named = dofTargetParameterName.Length > 0 ? FindSceneObject(context, dofTargetParameterName) : camera.Owner;
        if (named is null)
        {
            Log.Error("Couldn't find dofTargetParmeterName for AO_PostProcessOverride", context.TargetObject);
        }

        return (named ?? camera.Owner).Transform;
    }

    private sealed class OverrideInstance(AO_PostProcessOverride action)
    {
        public readonly AO_PostProcessOverride overrideParms = action;
        public readonly string tag = action.mTag;
        public float durationLeft = action.lifetime == 0 ? UntilEnded : action.lifetime;
    }

    private sealed class State
    {
        public readonly List<OverrideInstance> Overrides = [];
    }
}
