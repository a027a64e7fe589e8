namespace Vernholt.Game;

/// <summary>Cubic Bézier curves; t is clamped to 0..1.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        Maths.Lerp(BezierCurve.GetPoint(p0, p1, p2, t), BezierCurve.GetPoint(p1, p2, p3, t), t);
}
