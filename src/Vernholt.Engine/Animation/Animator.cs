using System.Diagnostics.CodeAnalysis;

namespace Vernholt.Engine;

/// <summary>
/// Poses the objects below it by playing the states of a controller, which its parameters steer. Setting a parameter
/// that the controller does not use does nothing. For motions that run side by side, give a child its own animator.
/// </summary>
public sealed class Animator : Component, IChecked
{
    private readonly Dictionary<string, float> values = [];
    private readonly HashSet<string> triggers = [];
    private List<AnimationChannel>? channels;
    private AnimationState? state;
    private float blendLeft;

    public AnimatorController Controller { get; set; } = null!;

    /// <summary>Whether it keeps its state and parameters when switched off, instead of starting afresh.</summary>
    public bool KeepsState { get; set; }

    /// <summary>
    /// Starts a looping state at a point that depends on where it stands, so that a crowd is out of step.
    /// </summary>
    public bool Stagger { get; set; }

    /// <summary>Null until its first frame.</summary>
    public string? StateName { get; private set; }

    /// <summary>The seconds that the present state has played.</summary>
    public float StateTime { get; private set; }

    public void SetTrigger(string name) => triggers.Add(name);

    public void SetBool(string name, bool value) => values[name] = value ? 1 : 0;

    public void SetFloat(string name, float value) => values[name] = value;

    public bool GetBool(string name) => GetFloat(name) > 0;

    public float GetFloat(string name) => values.GetValueOrDefault(name);

    /// <summary>For a picture that is taken before the frame's animation has run.</summary>
    public void PoseNow() => OnAnimate();

    public void Check(ContentCheck check)
    {
        foreach (var (name, kind) in DrivenChannels())
        {
            var target = FindTarget(name);
            check.Require(target is not null, $"the animator of {Owner.Name} finds no object '{name}' below it");
            check.Require(
                target is null || AnimationChannel.CanDrive(target, kind), $"'{name}' has no {kind} to animate");
        }
    }

    protected override void OnDisable()
    {
        if (!KeepsState)
        {
            (state, StateName) = (null, null);
            values.Clear();
            triggers.Clear();
        }
    }

    protected override void OnAnimate()
    {
        channels ??=
            [.. DrivenChannels().Select(key => new AnimationChannel(FindTarget(key.Name)!, key.Name, key.Kind))];
        if (state is null)
        {
            Enter(Choose(Controller.Entry) ?? Controller.States.Keys.First());
            blendLeft = 0;
        }

        var next = Choose(Controller.FromAny) ?? Choose(state.Transitions)
            ?? (StateTime >= state.Length ? state.Next : null);
        if (next is not null)
        {
            Enter(next);
        }

        StateTime += Clock.Delta;
        blendLeft -= Clock.Delta;

        var time = state is { Loop: true, Length: > 0 } ? Maths.Wrap(StateTime + Phase(), state.Length) : StateTime;
        var blend = blendLeft > 0 ? Maths.SmoothStep(1 - (blendLeft / state.Blend)) : 1;
        foreach (var channel in channels)
        {
            channel.Apply(time, blend);
        }
    }

    private float Phase() => Stagger ? Vector3.Dot(Transform.Position, new Vector3(0.37f, 0, 0.61f)) : 0;

    private string? Choose(AnimationTransition[] transitions)
    {
        foreach (var way in transitions)
        {
            // Only a trigger restarts the present state; a bool would do so in every frame.
            if ((way.When is null || GetBool(way.When)) && (way.Unless is null || !GetBool(way.Unless))
                && (way.Trigger is null ? way.To != StateName : triggers.Remove(way.Trigger)))
            {
                return way.To;
            }
        }

        return null;
    }

    [MemberNotNull(nameof(state))]
    private void Enter(string name)
    {
        state = Controller.States[name];
        (StateName, StateTime, blendLeft) = (name, 0, state.Blend);
        foreach (var channel in channels!)
        {
            channel.Enter(state);
        }
    }

    private IEnumerable<(string Name, ChannelKind Kind)> DrivenChannels() => Controller.States.Values
        .SelectMany(each => each.Tracks)
        .SelectMany(track => track.Value.Channels.Keys.Select(kind => (track.Key, kind)))
        .Distinct();

    private SceneObject? FindTarget(string name) => name == "self"
        ? Owner
        : Owner.FindChild(name) ?? Owner.GetAllInChildren<Transform>(true).Find(found => found.Name == name)?.Owner;
}
