namespace Vernholt.Engine;

/// <summary>A switch: a knob that slides along a track.</summary>
public sealed class Toggle : ValueControl<bool>
{
    private float? shown;

    public bool IsOn { get; set; }

    /// <summary>Goes from the left of its parent to the right.</summary>
    public Widget? Knob { get; set; }

    /// <summary>Fades in while it is on.</summary>
    public AlphaGroup? OnMark { get; set; }

    private protected override bool Held { get => IsOn; set => IsOn = value; }

    internal override void Activate() => Choose(!IsOn);

    protected override void OnDisable() => shown = null;

    protected override void OnAnimate()
    {
        shown = Ease(shown ?? (IsOn ? 1 : 0), IsOn);
        Knob?.Anchor = new Anchor(shown.Value, 0.5f);
        OnMark?.Alpha = shown.Value;
    }
}
