namespace Vernholt.Engine;

/// <summary>
/// Blends and angles. Angles are degrees; blend factors are clamped to 0..1 unless the name says not.
/// </summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Clamp01(t));

    /// <summary>Swings one vector toward another, and blends their lengths.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t) =>
        Slerp(Quaternion.Identity, Rotations.FromTo(from, to), t).Rotate(from.Normalized())
        * Lerp(from.Length(), to.Length(), t);

    /// <summary>How far <paramref name="value"/> is along the way, 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Eases in and out: 3t² − 2t³.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - (2 * t));
    }

    public static float SmoothStep(float from, float to, float t) => float.Lerp(from, to, SmoothStep(t));

    public static float MoveToward(float from, float to, float maxStep) =>
        from + Math.Clamp(to - from, -maxStep, maxStep);

    /// <summary>The remainder in 0..length, also for negative values.</summary>
    public static float Wrap(float value, float length) => value - (MathF.Floor(value / length) * length);

    /// <summary>The direction of a vector; zero for one too short to have any.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is var length and > 1e-5f ? vector / length : Vector3.Zero;

    /// <summary>The smaller angle between two directions; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

    /// <summary>The part of <paramref name="vector"/> that lies along <paramref name="onto"/>.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onto)
    {
        var direction = onto.Normalized();
        return direction * Vector3.Dot(vector, direction);
    }

    /// <summary>Makes both unit length, and turns the tangent until it is at right angles to the normal.</summary>
    public static void Orthonormalize(ref Vector3 normal, ref Vector3 tangent)
    {
        normal = normal.Normalized() is var unit && unit != Vector3.Zero ? unit : Axis.Right;
        tangent = (tangent - Project(tangent, normal)).Normalized();
        if (tangent == Vector3.Zero)
        {
            tangent = Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Axis.Up : Axis.Right).Normalized();
        }
    }
}
