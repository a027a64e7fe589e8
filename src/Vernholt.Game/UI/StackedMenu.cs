namespace Vernholt.Game;

/// <summary>
/// A menu that is not seen while another is open in front of it, so that neither panels nor dimming pile up.
/// </summary>
public sealed class StackedMenu : Component
{
    /// <summary>As long as the backdrop of the menu in front takes to come in.</summary>
    private const float FadeSeconds = 0.25f;

    public AlphaGroup group = null!;

    private static List<StackedMenu> Open => PerGame<State>.Value.Open;

    private bool IsCovered
    {
        get
        {
            foreach (var other in Open)
            {
                if (other.Transform.SiblingIndex > Transform.SiblingIndex)
                {
                    return true;
                }
            }

            return false;
        }
    }

    protected override void OnEnable() => Open.Add(this);

    protected override void OnDisable() => Open.Remove(this);

    protected override void OnLateFrame() =>
        group.Alpha = IsCovered ? MathF.Max(0, group.Alpha - (Clock.RealDelta / FadeSeconds)) : 1;

    private sealed class State
    {
        public readonly List<StackedMenu> Open = [];
    }
}
