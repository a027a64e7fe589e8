namespace Vernholt.Game;

/// <summary>
/// Keeps a widget clear of the letterbox bars. While they show, its room gives up what they cover at the top and at
/// the foot, so that what stands at an edge keeps its distance from the bar's inner edge and slides with it.
/// </summary>
public sealed class ClearOfLetterboxes : Component
{
    /// <summary>How far the top bar may reach before it pushes: the room that the widget's place leaves it already.</summary>
    public float topSlack;

    public float bottomSlack;

    private Widget widget = null!;
    private Edges ownMargin;
    private UIScreen_Letterboxes? bars;

    protected override void OnCreate()
    {
        widget = Get<Widget>()!;
        ownMargin = widget.Margin;
    }

    // Also on its first frame back, so that it never shows where it stood when it was last switched off.
    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        bars = bars.IfAlive() ?? Scenes.Find<UIScreen_Letterboxes>();
        var top = MathF.Max(0, (bars?.TopReach ?? 0) - topSlack);
        var bottom = MathF.Max(0, (bars?.BottomReach ?? 0) - bottomSlack);
        widget.Margin = ownMargin with { Top = ownMargin.Top + top, Bottom = ownMargin.Bottom + bottom };
    }
}
