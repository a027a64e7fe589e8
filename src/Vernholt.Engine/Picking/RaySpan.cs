namespace Vernholt.Engine;

/// <summary>
/// The stretch of a ray that is left as it is cut down to a convex shape; empty once Enter is past Exit.
/// </summary>
public struct RaySpan(Ray ray)
{
    public float Enter { get; private set; } = float.NegativeInfinity;

    public float Exit { get; private set; } = float.PositiveInfinity;

    /// <summary>Keeps what lies no farther than <paramref name="distance"/> from the origin along the normal.</summary>
    public void KeepBehind(Vector3 normal, float distance)
    {
        var speed = Vector3.Dot(ray.Direction, normal);
        var room = distance - Vector3.Dot(ray.Origin, normal);
        if (speed > 0)
        {
            Exit = MathF.Min(Exit, room / speed);
        }
        else if (speed < 0)
        {
            Enter = MathF.Max(Enter, room / speed);
        }
        else if (room < 0)
        {
            Exit = float.NegativeInfinity;
        }
    }

    public void KeepBetween(Vector3 normal, float thickness)
    {
        KeepBehind(normal, thickness / 2);
        KeepBehind(-normal, thickness / 2);
    }

    public void KeepWithin(float radius)
    {
        var speedSquared = ray.Direction.LengthSquared();
        var nearest = -Vector3.Dot(ray.Origin, ray.Direction) / speedSquared;
        var slack = (radius * radius) - ray.At(nearest).LengthSquared();
        var half = slack < 0 ? float.NegativeInfinity : MathF.Sqrt(slack / speedSquared);
        (Enter, Exit) = (MathF.Max(Enter, nearest - half), MathF.Min(Exit, nearest + half));
    }
}
