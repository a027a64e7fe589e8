/*
 * Cuts the ray to three slabs about the centre, so a Size.X of 2 keeps -1 to 1.
 */
namespace Vernholt.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override float Reach => Size.Length() / 2;

    protected override void Clip(ref RaySpan span)
    {
        span.KeepBetween(Axis.Right, Size.X);
        span.KeepBetween(Axis.Up, Size.Y);
        span.KeepBetween(Axis.Forward, Size.Z);
    }
}
