namespace Vernholt.Game;

/// <summary>Quadratic Bézier curves; t is clamped to 0..1.</summary>
public static class BezierCurve
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        Maths.Lerp(Maths.Lerp(p0, p1, t), Maths.Lerp(p1, p2, t), t);
}
