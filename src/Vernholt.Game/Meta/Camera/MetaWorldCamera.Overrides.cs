namespace Vernholt.Game;

// Only the top override places the camera, but all of them run their timers.
public sealed partial class MetaWorldCamera
{
    /// <summary>In ascending priority: the last is the top.</summary>
    private readonly List<CameraOverrideInstance> overrides = [];

    private readonly List<CameraOverrideInstance> beneathTop = [];
    private CameraOverrideTrigger? activeCameraTrigger;

    public event CameraOverrideEvent? OnCameraOverrideStarted;

    /// <summary>Raised in every frame of a blend-out, for every override on the stack.</summary>
    public event CameraOverrideEvent? OnCameraOverrideBlendOutStart;

    public event CameraOverrideEvent? OnCameraOverrideEnded;

    public CameraOverrideInstance? CurrentOverride => overrides is [.., var top] ? top : null;

    /// <summary>The trigger that owns a live override.</summary>
    public CameraOverrideTrigger? ActiveCameraTrigger => activeCameraTrigger.IfAlive();

    public CameraOverrideInstance? GetActiveOverride() => CurrentOverride;

    public CameraOverrideInstance AddCameraOverride(
        CameraOverrideParms parms,
        Transform? targetObject,
        Action? onOverrideEnded = null,
        CameraOverrideTrigger? owner = null)
    {
        var instance = new CameraOverrideInstance(parms, targetObject, Pose, onOverrideEnded, owner);
        CoverCut(parms, parms.blendInTime);
        if (parms.activateCinematicMode)
        {
            CinematicMode.SetActive(true, hideHUD: true, hideBubble: true);
        }

        overrides.Insert(overrides.FindLastIndex(other => other.parms.priority <= parms.priority) + 1, instance);
        activeCameraTrigger = owner ?? activeCameraTrigger;
        OnCameraOverrideStarted?.Invoke(instance);
        return instance;
    }

    public void EndCameraOverride(CameraOverrideParms parms) => EndOverrides(instance => instance.parms == parms);

    public void EndCameraOverrideByID(string ID) => EndOverrides(instance => instance.parms.overrideID == ID);

    public void DeactivateAllOverrideTriggers()
    {
        for (var i = overrides.Count - 1; i >= 0; i--)
        {
            overrides[i].triggerOwner.IfAlive()?.EndOverride();
        }
    }

    public void ExitCameraTrigger()
    {
        ActiveCameraTrigger?.EndOverride();
        activeCameraTrigger = null;
    }

    /// <summary>
    /// One frame of an override on its own: it blends out onto the pose of the override directly beneath the top, or
    /// onto the rest pose. The camera's own frame goes through the whole stack instead.
    /// </summary>
    public void UpdateOverride(CameraOverrideInstance instance, bool updateTimesOnly)
    {
        var beneath = !updateTimesOnly && overrides is [.., var under, _] ? PoseOf(under) : RestPose;
        _ = UpdateOverride(instance, beneath, updateTimesOnly);
    }

    /// <summary>
    /// One frame of an override, which blends out onto <paramref name="beneath"/>, what the stack under it shows. It
    /// hands back what it shows itself.
    /// </summary>
    private RigPose UpdateOverride(CameraOverrideInstance instance, RigPose beneath, bool updateTimesOnly)
    {
        var parms = instance.parms;
        instance.targetLocation = instance.targetTransform.IfAlive()?.Position ?? instance.targetLocation;
        if (parms.overrideTime != 0)
        {
            instance.overrideTimeLeft -= Clock.Delta;
        }

        var from = instance.StartPose;
        var blend = 1f;
        if (instance.blendInTimeLeft > 0)
        {
            instance.blendInTimeLeft = MathF.Max(0, instance.blendInTimeLeft - Clock.Delta);
            instance.isBlendingInOrOut = true;
            blend = 1 - (instance.blendInTimeLeft / parms.blendInTime);
        }
        else if (instance.overrideTimeLeft > 0)
        {
            instance.isBlendingInOrOut = false;
        }
        else if (!instance.heldAFrame)
        {
            instance.heldAFrame = true;
            CoverCut(parms, parms.blendOutTime);
        }
        else
        {
            OnCameraOverrideBlendOutStart?.Invoke(instance);
            from = beneath;
            blend = BlendOut(instance);
        }

        var shown = RigPose.Blend(
            from,
            PoseOf(instance),
            parms.doFadeInsteadOfMove ? (blend < 0.5f ? 0 : 1) : Maths.SmoothStep(blend));
        if (!updateTimesOnly)
        {
            Pose = shown;
        }

        return shown;
    }

    // From the bottom up, so that overrides which end together take the camera all the way back to rest.
    private void UpdateOverrides()
    {
        // A copy, because an override that finishes leaves the stack.
        beneathTop.AddRange(overrides);
        var top = beneathTop[^1];
        beneathTop.RemoveAt(beneathTop.Count - 1);
        try
        {
            var shown = RestPose;
            foreach (var instance in beneathTop)
            {
                shown = UpdateOverride(instance, shown, updateTimesOnly: true);
            }

            UpdateOverride(top, shown, updateTimesOnly: false);
        }
        finally
        {
            beneathTop.Clear();
        }
    }

    /// <summary>Hands back how much of the override still shows.</summary>
    private float BlendOut(CameraOverrideInstance instance)
    {
        instance.blendOutTimeLeft = MathF.Max(0, instance.blendOutTimeLeft - Clock.Delta);
        instance.isBlendingInOrOut = instance.blendOutTimeLeft > 0;
        if (instance.isBlendingInOrOut)
        {
            return instance.blendOutTimeLeft / instance.parms.blendOutTime;
        }

        instance.finishedOverride = true;
        if (instance.parms.activateCinematicMode)
        {
            CinematicMode.SetActive(false, hideHUD: true, hideBubble: true);
        }

        overrides.Remove(instance);
        activeCameraTrigger = CurrentOverride?.triggerOwner.IfAlive();
        OnCameraOverrideEnded?.Invoke(instance);
        instance.onOverrideFinished?.Invoke();
        return 0;
    }

    private RigPose PoseOf(CameraOverrideInstance instance)
    {
        var parms = instance.parms;
        var distance = parms.distanceOverride != 0 ? parms.distanceOverride : defaultDistance;
        return new RigPose(
            instance.targetLocation,
            Rotations.Euler(parms.rotationOffset),
            parms.FOVOverride != 0 ? parms.FOVOverride : defaultFOV,
            new Vector3(parms.cameraSpaceOffset, -distance));
    }

    /// <summary>The fade is full half way through the blend, which is when the camera cuts.</summary>
    private void CoverCut(CameraOverrideParms parms, float blendTime)
    {
        if (parms.doFadeInsteadOfMove)
        {
            var half = blendTime / 2;
            colorOverlayManager.AddScreenFade(
                new() { color = parms.fadeColor, blendInTime = half, duration = half, blendOutTime = half });
        }
    }

    private void EndOverrides(Predicate<CameraOverrideInstance> which) => overrides.FindAll(which)
        .ForEach(static instance => instance.overrideTimeLeft = CameraOverrideInstance.MAGIC_OVERRIDE_ENDED_NUM);

    /// <summary>Scripts and cinematic mode outlive the scene, and must not go on waiting for its camera.</summary>
    private void AbandonOverrides()
    {
        foreach (var instance in overrides)
        {
            instance.overrideTimeLeft = CameraOverrideInstance.MAGIC_OVERRIDE_ENDED_NUM;
            instance.finishedOverride = true;

            // After a game reset there is no hold left to drop.
            if (instance.parms.activateCinematicMode && CinematicMode.IsActive)
            {
                CinematicMode.SetActive(false, hideHUD: true, hideBubble: true);
            }
        }
    }
}
