namespace Vernholt.Engine;

/// <summary>
/// A widget that the player works. It swells under the pointer, sinks when pressed and pales when disabled.
/// </summary>
public abstract class Control : WidgetPart
{
    private const float Quickness = 24;

    private float hover;
    private float press;
    private float disabled;

    public bool Interactable { get; set; } = true;

    /// <summary>How much it grows under the pointer, and shrinks when pressed.</summary>
    public float Swell { get; set; } = 0.04f;

    /// <summary>How strongly it is lit under the pointer, and shaded when pressed.</summary>
    public float Glow { get; set; } = 0.04f;

    /// <summary>Shown while it is the selected widget.</summary>
    public SceneObject? FocusRing { get; set; }

    /// <summary>Fades in under the pointer and while it is selected.</summary>
    public AlphaGroup? Highlight { get; set; }

    public AudioClip? HoverSound { get; set; }

    public AudioClip? PressSound { get; set; }

    /// <summary>Whether it answers now.</summary>
    public bool IsUsable => IsRunning && Interactable && Widget.Look.Interactable;

    public bool IsSelected => WidgetInput.Selected == Owner;

    /// <summary>Whether keys and the gamepad can go to it.</summary>
    internal virtual bool IsSelectable => true;

    /// <summary>Whether a drag that begins on it scrolls the view around it.</summary>
    internal virtual bool YieldsDrag => true;

    internal override bool CatchesPointer => true;

    private protected Vector2 LocalPointer => Widget.ScreenToLocal(Input.PointerPosition);

    internal void Enter() => Play(HoverSound);

    /// <summary>Answers a press at once, however short it is.</summary>
    internal void Sink()
    {
        press = 1;
        Play(PressSound);
    }

    internal virtual void PointerPressed()
    {
    }

    /// <summary>Each frame while the press that began on it lasts.</summary>
    internal virtual void PointerHeld()
    {
    }

    /// <summary>It was clicked, or submitted while selected.</summary>
    internal virtual void Activate()
    {
    }

    /// <summary>A direction was pressed while it was selected. False lets the selection move on.</summary>
    internal virtual bool Nudge(Vector2 direction) => false;

    internal override void Restyle(ref WidgetLook look)
    {
        var hovered = WidgetInput.Hovered == this;
        hover = Ease(hover, IsUsable && (hovered || IsSelected));
        press = Ease(press, IsUsable && hovered && WidgetInput.Pressed == this);
        disabled = Ease(disabled, !Interactable);
        Highlight?.Alpha = hover;

        var lift = float.Lerp(hover, -1, press);
        look.Move(Widget, 1 + (Swell * lift));
        look.Brightness *= (1 + (Glow * (lift - press))) * (1 - (0.06f * disabled));
        look.Saturation *= 1 - (0.7f * disabled);
        look.Opacity *= 1 - (0.3f * disabled);
    }

    /// <summary>One frame's step of a value toward 1 or 0, in real time, so that it goes on while paused.</summary>
    private protected static float Ease(float value, bool on) => Approach(value, on ? 1 : 0);

    private protected static float Approach(float value, float goal) =>
        MathF.Abs(goal - value) < 0.002f ? goal : float.Lerp(goal, value, MathF.Exp(-Quickness * Clock.RealDelta));

    protected override void OnEnable() => (hover, press, disabled) = (0, 0, Interactable ? 0 : 1);

    protected override void OnLateFrame() => FocusRing?.SetActive(IsSelected);
}
