namespace Vernholt.Engine;

/// <summary>A number chosen along a track.</summary>
public sealed class Slider : ValueControl<float>
{
    private const int KeySteps = 20;

    private float? shown;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Always within the range, which may be set before or after it.</summary>
    public float Value
    {
        get => MathF.Max(Min, MathF.Min(WholeNumbers ? MathF.Round(field) : field, Max));
        set;
    }

    /// <summary>The stretch that the knob travels; it and the fill are its children.</summary>
    public Widget Track { get; set; } = null!;

    public Widget? Fill { get; set; }

    public Widget? Knob { get; set; }

    internal override bool YieldsDrag => false;

    private protected override float Held { get => Value; set => Value = value; }

    internal override void PointerHeld()
    {
        var x = Track.ScreenToLocal(Input.PointerPosition).X;
        Choose(float.Lerp(Min, Max, Maths.InverseLerp(Track.Rect.X, Track.Rect.Max.X, x)));
    }

    internal override bool Nudge(Vector2 direction)
    {
        Choose(Value + (direction.X * (WholeNumbers ? MathF.Ceiling((Max - Min) / KeySteps) : (Max - Min) / KeySteps)));
        return direction.X != 0;
    }

    protected override void OnDisable() => shown = null;

    protected override void OnAnimate()
    {
        var share = Maths.InverseLerp(Min, Max, Value);
        shown = Approach(shown ?? share, share);
        Fill?.Anchor = new Anchor(0, 0, shown.Value, 1);
        Knob?.Anchor = new Anchor(shown.Value, 0.5f);
    }
}
