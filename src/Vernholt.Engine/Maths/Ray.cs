namespace Vernholt.Engine;

/// <summary>A half line. Distances along it are in lengths of its direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + (Direction * distance);

    /// <summary>Where it meets the plane through <paramref name="point"/>; false when it runs along or away.</summary>
    public bool HitsPlane(Vector3 point, Vector3 normal, out Vector3 hit)
    {
        var distance = Vector3.Dot(point - Origin, normal) / Vector3.Dot(Direction, normal);
        var hits = float.IsFinite(distance) && distance >= 0;
        hit = hits ? At(distance) : Vector3.Zero;
        return hits;
    }
}
