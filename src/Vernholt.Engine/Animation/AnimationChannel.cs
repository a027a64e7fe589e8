/*
 * Turns the keys of the current state into writes to one property of a scene object. An Animator
 * builds the channels on its first frame, calls Enter on each when the state changes and Apply in
 * every frame. The value last applied is kept between those calls, so a new state fades in from
 * wherever the old one had got to, even halfway through a blend.
 */
namespace Vernholt.Engine;

internal enum ChannelKind
{
    Position,
    Rotation,
    Scale,
    Color,
    Emission,
    Alpha,
    Intensity,
    Active,
}

/// <summary>One property of one object that some state of an animator drives. In the other states it rests.</summary>
internal sealed class AnimationChannel
{
    private readonly SceneObject target;
    private readonly string trackName;
    private readonly ChannelKind kind;
    /// <summary>
    /// Position and rotation rest at a zero offset and scale at a factor of one, all relative to
    /// restPose; the other kinds rest at the absolute value found at construction.
    /// </summary>
    private readonly Vector4 rest;
    private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale) restPose;
    private AnimationTrack? track;
    private Vector4 value;
    private Vector4 blendFrom;

    public AnimationChannel(SceneObject target, string trackName, ChannelKind kind)
    {
        (this.target, this.trackName, this.kind) = (target, trackName, kind);
        restPose = (target.Transform.LocalPosition, target.Transform.LocalRotation, target.Transform.LocalScale);
        // Relies on CanDrive having held for this target and kind: a missing component fails here.
        value = rest = kind switch
        {
            ChannelKind.Scale => Vector4.One,
            ChannelKind.Color => target.Get<IHasColor>()!.Color.ToVector(),
            ChannelKind.Emission => target.Get<Renderer>()!.Material.Emission.ToVector(),
            ChannelKind.Alpha => new Vector4(target.Get<IHasAlpha>()!.Alpha),
            ChannelKind.Intensity => new Vector4(target.Get<Light>()!.Intensity),
            ChannelKind.Active => new Vector4(target.IsActive ? 1 : 0),
            _ => Vector4.Zero,
        };
    }

    public static bool CanDrive(SceneObject target, ChannelKind kind) => kind switch
    {
        ChannelKind.Color => target.Get<IHasColor>() is not null,
        ChannelKind.Emission => target.Get<Renderer>() is not null,
        ChannelKind.Alpha => target.Get<IHasAlpha>() is not null,
        ChannelKind.Intensity => target.Get<Light>() is not null,
        _ => true,
    };

    /// <summary>
    /// The new track must be in place before Sample(0) reads it. For rotation, a value of 350
    /// entering a state that starts at 0 becomes 350 - 360 = -10, so it blends through 10 degrees
    /// and not 350.
    /// </summary>
    public void Enter(AnimationState state)
    {
        // A track without keys of this kind counts as none, because sampling it would fail on the
        // missing dictionary key.
        track =
            state.Tracks.GetValueOrDefault(trackName) is { } found && found.Channels.ContainsKey(kind) ? found : null;

        // A whole turn that the last state made must not be unwound.
        blendFrom = kind == ChannelKind.Rotation ? value - (Vector4.Round((value - Sample(0)) / 360) * 360) : value;
    }

    public void Apply(float time, float blend)
    {
        // Active switches at once, since any blended fraction above 0 would count as on.
        value = kind == ChannelKind.Active ? Sample(time) : Vector4.Lerp(blendFrom, Sample(time), blend);
        if (target.IsDestroyed)
        {
            return;
        }

        var (transform, offset) = (target.Transform, value.AsVector3());
        switch (kind)
        {
            case ChannelKind.Position: transform.LocalPosition = restPose.Position + offset; break;
            // The offset is the right-hand factor, so it turns about the axes of the authored
            // pose.
            case ChannelKind.Rotation: transform.LocalRotation = restPose.Rotation * Rotations.Euler(offset); break;
            case ChannelKind.Scale: transform.LocalScale = restPose.Scale * offset; break;
            case ChannelKind.Color: target.Get<IHasColor>()!.Color = Color.FromVector(value); break;
            case ChannelKind.Emission: target.Get<Renderer>()!.OwnMaterial.Emission = Color.FromVector(value); break;
            case ChannelKind.Alpha: target.Get<IHasAlpha>()!.Alpha = value.X; break;
            case ChannelKind.Intensity: target.Get<Light>()!.Intensity = value.X; break;
            case ChannelKind.Active: target.SetActive(value.X > 0); break;
        }
    }

    private Vector4 Sample(float time) => track?.Sample(kind, time) ?? rest;
}
