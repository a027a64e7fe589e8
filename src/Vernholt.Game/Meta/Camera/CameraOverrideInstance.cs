namespace Vernholt.Game;

public delegate void CameraOverrideEvent(CameraOverrideInstance instance);

/// <summary>A live override: it blends in, holds, blends out and leaves the camera's stack.</summary>
public sealed class CameraOverrideInstance
{
    /// <summary>The hold time left of an override that was ended from outside.</summary>
    public const int MAGIC_OVERRIDE_ENDED_NUM = -999;

    public readonly CameraOverrideParms parms;

    /// <summary>Followed while it exists.</summary>
    public readonly Transform? targetTransform;

    public readonly Vector3 startLocation;
    public readonly Quaternion startRotation;
    public readonly float startFOV;
    public readonly Vector3 startCameraSpaceOffset;
    public readonly Action? onOverrideFinished;
    public readonly CameraOverrideTrigger? triggerOwner;

    public float blendInTimeLeft;
    public float blendOutTimeLeft;

    /// <summary>Stays at 1 for an override that holds until it is ended.</summary>
    public float overrideTimeLeft;

    public bool isBlendingInOrOut;
    public Vector3 targetLocation;

    /// <summary>Set in the frame in which the hold ended; the blend-out begins in the next.</summary>
    public bool heldAFrame;

    /// <summary>It has left the stack.</summary>
    public bool finishedOverride;

    internal CameraOverrideInstance(
        CameraOverrideParms parms, Transform? target, RigPose start, Action? onFinished, CameraOverrideTrigger? owner)
    {
        (this.parms, targetTransform, onOverrideFinished, triggerOwner) = (parms, target, onFinished, owner);
        (startLocation, startRotation, startFOV, startCameraSpaceOffset) = start;
        targetLocation = target.IfAlive()?.Position ?? startLocation;
        overrideTimeLeft = parms.overrideTime == 0 ? 1 : parms.overrideTime;
        blendInTimeLeft = parms.blendInTime;
        blendOutTimeLeft = parms.blendOutTime;
    }

    internal RigPose StartPose => new(startLocation, startRotation, startFOV, startCameraSpaceOffset);
}
