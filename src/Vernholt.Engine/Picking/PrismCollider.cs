namespace Vernholt.Engine;

/// <summary>
/// An upright prism on a regular polygon that has a corner toward +x: a hexagonal tile, a triangular slot.
/// </summary>
public sealed class PrismCollider : Collider
{
    public int Sides { get; set; } = 6;

    /// <summary>From the centre to a corner.</summary>
    public float Radius { get; set; } = 1;

    public float Height { get; set; } = 1;

    protected override float Reach => float.Hypot(Radius, Height / 2);

    protected override void Clip(ref RaySpan span)
    {
        span.KeepBetween(Axis.Up, Height);
        var toSide = Radius * MathF.Cos(MathF.PI / Sides);
        for (var side = 0; side < Sides; side++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (side + 0.5f) / Sides);
            span.KeepBehind(new Vector3(cos, 0, sin), toSide);
        }
    }
}
