/*
 * Keeps the stretch of the local ray within Radius of Center.
 */
namespace Vernholt.Engine;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override float Reach => Radius;

    protected override void Clip(ref RaySpan span) => span.KeepWithin(Radius);
}
