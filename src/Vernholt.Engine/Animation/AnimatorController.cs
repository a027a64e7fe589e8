namespace Vernholt.Engine;

/// <summary>
/// The states of an <see cref="Animator"/> and the ways between them. Its parameters are the names that its
/// transitions mention.
/// </summary>
[Shared]
public sealed class AnimatorController : Asset, IChecked
{
    /// <summary>By name. The animator starts in the first, unless an entry transition says otherwise.</summary>
    public Dictionary<string, AnimationState> States { get; set; } = [];

    /// <summary>Tried once, at the start: skips "waking" for what was awake already, say.</summary>
    public AnimationTransition[] Entry { get; set; } = [];

    /// <summary>Tried in every state, before its own transitions.</summary>
    public AnimationTransition[] FromAny { get; set; } = [];

    private IEnumerable<AnimationTransition> AllTransitions =>
        States.Values.SelectMany(state => state.Transitions).Concat(Entry).Concat(FromAny);

    public bool HasParameter(string name) =>
        AllTransitions.Any(way => way.Trigger == name || way.When == name || way.Unless == name);

    public void Check(ContentCheck check)
    {
        check.Require(States.Count > 0, "an animator needs a state");
        var named = AllTransitions.Select(way => way.To).Concat(States.Values.Select(state => state.Next));
        foreach (var name in named.OfType<string>())
        {
            check.Require(States.ContainsKey(name), $"there is no animator state '{name}'");
        }
    }
}
