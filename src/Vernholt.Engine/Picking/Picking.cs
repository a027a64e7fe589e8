namespace Vernholt.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Owner => Collider.Owner;
}

public static class Picking
{
    public const int AllLayers = -1;

    /// <summary>The nearest running collider on the mask's layers along a ray with a direction of length 1.</summary>
    public static RayHit? Cast(in Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        RayHit? nearest = null;
        foreach (var collider in Scenes.Running<Collider>())
        {
            if ((layerMask & (1 << collider.Owner.Layer)) != 0 && collider.Hit(ray) is { } distance
                && distance < maxDistance)
            {
                maxDistance = distance;
                nearest = new RayHit(collider, ray.At(distance), distance);
            }
        }

        return nearest;
    }
}
