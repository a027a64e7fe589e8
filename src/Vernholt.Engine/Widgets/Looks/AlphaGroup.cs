namespace Vernholt.Engine;

/// <summary>Fades its widget and all below it, and can put them out of the pointer's reach.</summary>
public sealed class AlphaGroup : WidgetPart, IHasAlpha
{
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the controls below it answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below it.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal override void Restyle(ref WidgetLook look)
    {
        look.Opacity *= Maths.Clamp01(Alpha);
        look.Interactable &= Interactable;
        look.BlocksPointer &= BlocksPointer;
    }
}
