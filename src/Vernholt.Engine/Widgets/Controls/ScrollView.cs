namespace Vernholt.Engine;

/// <summary>
/// A window on content that hangs from its top, or from its left, moved by the wheel, by dragging and by its bar. While
/// it is disabled, code may put the content anywhere.
/// </summary>
public sealed class ScrollView : Control
{
    private const float WheelStep = 64;
    private const float ShortestThumb = 32;
    private const float CoastSeconds = 0.15f;

    private float? goal;
    private Vector2 lastPointer;
    private bool onBar;

    public ScrollView() => (Swell, Glow) = (0, 0);

    /// <summary>Its parent is the window, and should clip it.</summary>
    public Widget Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    /// <summary>Its parent is the bar, which shows only when there is something to scroll.</summary>
    public Widget? Thumb { get; set; }

    /// <summary>How far it is scrolled from the top or the left.</summary>
    [Transient]
    public float Offset
    {
        get => Vector2.Dot(Content.AnchoredPosition, Onward);
        set => Content.AnchoredPosition += Onward * (value - Offset);
    }

    public float LargestOffset => MathF.Max(0, Content.Rect.Size[Along] - Window.Rect.Size[Along]);

    internal override bool IsSelectable => false;

    internal override bool YieldsDrag => false;

    private int Along => Horizontal ? 0 : 1;

    /// <summary>The way the content moves as the offset grows.</summary>
    private Vector2 Onward => Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    private Widget Window => Content.Transform.Parent!.Get<Widget>()!;

    private Widget? Bar => Thumb?.Transform.Parent?.Get<Widget>();

    /// <summary>Scrolls no further than it takes to show all of a widget of its content.</summary>
    public void Reveal(Widget target, bool atOnce = false)
    {
        var (window, wanted) = (Window.WorldRect, target.WorldRect);
        var shift = Vector2.Max(window.Min - wanted.Min, Vector2.Zero)
            + Vector2.Min(window.Max - wanted.Max, Vector2.Zero);
        goal = Offset + Vector2.Dot(shift, Onward);
        Offset = atOnce ? goal.Value : Offset;
    }

    internal void Turn(float notches) => goal = (goal ?? Offset) - (notches * WheelStep);

    internal override void PointerPressed()
    {
        lastPointer = LocalPointer;
        onBar = Bar is { IsRunning: true } bar && bar.ScreenRect.Contains(Input.PointerPosition);
    }

    internal override void PointerHeld()
    {
        if (onBar && Bar is { } bar)
        {
            var fromMiddle = -Vector2.Dot(bar.ScreenToLocal(Input.PointerPosition) - bar.Rect.Center, Onward);
            var travel = MathF.Max(1, (bar.Rect.Size - Thumb!.Rect.Size)[Along]);
            goal = LargestOffset * (0.5f + (fromMiddle / travel));
            return;
        }

        var moved = Vector2.Dot(LocalPointer - lastPointer, Onward);
        lastPointer = LocalPointer;
        Offset += moved;
        goal = Offset + (moved * CoastSeconds / MathF.Max(Clock.RealDelta, 0.004f));
    }

    protected override void OnDisable() => goal = null;

    protected override void OnAnimate()
    {
        // Until the first layout nothing has a size to keep within.
        if (Content.Rect.Size[Along] == 0)
        {
            return;
        }

        var largest = LargestOffset;
        if (goal is { } target && (onBar || WidgetInput.Pressed != this))
        {
            target = Math.Clamp(target, 0, largest);
            Offset = Approach(Offset, target);
            goal = MathF.Abs(Offset - target) < 0.1f ? null : target;
        }

        Offset = Math.Clamp(Offset, 0, largest);
        ShowThumb(largest);
    }

    private void ShowThumb(float largest)
    {
        Bar?.Owner.SetActive(largest >= 1);
        if (Bar is { IsRunning: true } bar)
        {
            var seen = Window.Rect.Size[Along] / Content.Rect.Size[Along];
            var length = MathF.Max(seen, ShortestThumb / MathF.Max(bar.Rect.Size[Along], ShortestThumb));
            var start = (1 - length) * Offset / largest;
            Thumb!.Anchor = Horizontal
                ? new Anchor(start, 0, start + length, 1)
                : new Anchor(0, 1 - start - length, 1, 1 - start);
        }
    }
}
