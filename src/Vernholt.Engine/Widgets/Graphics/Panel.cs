namespace Vernholt.Engine;

/// <summary>A rounded rectangle, with a border, a lip and a soft shadow as wanted.</summary>
public sealed class Panel : Graphic
{
    public Panel() => BlocksPointer = true;

    /// <summary>Of its corners; anything over half its shorter side makes a pill or a disc.</summary>
    public float Radius { get; set; }

    /// <summary>Multiplies its colour toward the bottom.</summary>
    public Color Shade { get; set; } = Color.White;

    /// <summary>The width of the border, inside the rectangle.</summary>
    public float Border { get; set; }

    public Color BorderColor { get; set; } = Color.White;

    /// <summary>How far an edge shows below it, as if it had thickness.</summary>
    public float Lip { get; set; }

    public Color LipColor { get; set; } = Color.Black;

    /// <summary>How far its shadow, or glow, is blurred; 0 for none.</summary>
    public float Shadow { get; set; }

    /// <summary>How far below it the shadow falls.</summary>
    public float ShadowDrop { get; set; }

    public Color ShadowColor { get; set; } = new(0.06f, 0.13f, 0.1f, 0.35f);
}
