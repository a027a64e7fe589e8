namespace Vernholt.Game;

/// <summary>How an override frames its target, and for how long.</summary>
public sealed class CameraOverrideParms
{
    /// <summary>Seconds from the start, blend-in included, to the blend-out; 0 holds until it is ended.</summary>
    public float overrideTime;

    public float blendInTime;
    public float blendOutTime;
    public string? overrideID;

    /// <summary>A script goes on as the blend-out begins instead of when it ends.</summary>
    public bool asyncrounousBlendOut = true;

    /// <summary>The rig's rotation, in degrees.</summary>
    public Vector3 rotationOffset;

    /// <summary>0 keeps the resting field of view.</summary>
    public float FOVOverride;

    /// <summary>0 keeps the resting distance.</summary>
    public float distanceOverride;

    /// <summary>Shifts the camera right and up.</summary>
    public Vector2 cameraSpaceOffset;

    public bool activateCinematicMode = true;

    /// <summary>Cuts under a fade of <see cref="fadeColor"/> instead of moving.</summary>
    public bool doFadeInsteadOfMove;

    public Color fadeColor = Color.Black;

    /// <summary>The highest places the camera; among equals, the newest.</summary>
    public int priority;
}
