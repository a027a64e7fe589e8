namespace Vernholt.Engine;

/// <summary>A convex shape, in its object's own space, that rays can hit. A ray that starts inside misses it.</summary>
public abstract class Collider : Component
{
    private Matrix4x4 worldToLocal;
    private Vector3 worldCenter;
    private float worldReach;
    private int poseVersion = -1;

    public Vector3 Center
    {
        get;
        set => (field, poseVersion) = (value, -1);
    }

    public Vector3 WorldCenter => Transform.ToWorldPoint(Center);

    /// <summary>The radius of a ball around the centre that holds the shape.</summary>
    protected abstract float Reach { get; }

    /// <summary>How far along the ray it is hit, or null.</summary>
    public float? Hit(in Ray ray)
    {
        if (poseVersion != Transform.PoseVersion)
        {
            poseVersion = Transform.PoseVersion;
            worldCenter = WorldCenter;
            var scale = Vector3.Abs(Transform.Scale);
            var solid = Matrix4x4.Invert(Transform.LocalToWorld, out worldToLocal);
            worldReach = solid ? MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) : 0;
        }

        // Most rays pass far from most colliders.
        var reach = worldReach * Reach;
        if (Vector3.Cross(worldCenter - ray.Origin, ray.Direction).LengthSquared() >= reach * reach)
        {
            return null;
        }

        var local = new Ray(
            Vector3.Transform(ray.Origin, worldToLocal) - Center, Vector3.TransformNormal(ray.Direction, worldToLocal));
        var inside = new RaySpan(local);
        Clip(ref inside);
        return inside.Enter >= 0 && inside.Enter <= inside.Exit ? inside.Enter : null;
    }

    /// <summary>Cuts a ray, relative to the centre, down to what lies inside the shape.</summary>
    protected abstract void Clip(ref RaySpan span);
}
