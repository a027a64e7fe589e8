namespace Vernholt.Engine;

public enum LightKind
{
    /// <summary>Shines along its object's forward, everywhere.</summary>
    Sun,

    /// <summary>Shines from its object's position, as far as its range.</summary>
    Point,

    /// <summary>Sun and sky that the ground throws back at sides and undersides. Only its intensity counts.</summary>
    Bounce,
}

public sealed class Light : Component
{
    public LightKind Kind { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    public float Range { get; set; } = 10;

    /// <summary>Only a sun casts shadows.</summary>
    public bool CastShadows { get; set; } = true;
}
