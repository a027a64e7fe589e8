namespace Vernholt.Engine;

/// <summary>One line, filled outline or arc of an icon, drawn with a round pen. A line of one point is a dot.</summary>
public sealed class IconStroke : IChecked
{
    public Vector2[] Line { get; set; } = [];

    public Vector2[] Fill { get; set; } = [];

    /// <summary>The centre's x and y, the radius, and the first and last angle, clockwise from the right.</summary>
    public float[] Arc { get; set; } = [];

    public float Width { get; set; } = 3;

    /// <summary>Takes it away from the strokes before it.</summary>
    public bool Cut { get; set; }

    public void Check(ContentCheck check) => check.Require(
        Line.Length > 0 || Fill.Length > 2 || Arc.Length == 5,
        "a stroke needs a line, a fill of three or more points, or an arc of five numbers");

    internal float Distance(Vector2 point) =>
        (Line.Length > 0 ? ToLine(point) : Fill.Length > 0 ? ToFill(point) : ToArc(point)) - (Width / 2);

    private static float ToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = from == to ? 0 : Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to);
        return Vector2.Distance(point, Maths.Lerp(from, to, along));
    }

    private float ToLine(Vector2 point)
    {
        var distance = float.MaxValue;
        for (var i = 0; i < Line.Length; i++)
        {
            distance = MathF.Min(distance, ToSegment(point, Line[Math.Max(i - 1, 0)], Line[i]));
        }

        return distance;
    }

    private float ToFill(Vector2 point)
    {
        var (distance, inside, from) = (float.MaxValue, false, Fill[^1]);
        foreach (var to in Fill)
        {
            distance = MathF.Min(distance, ToSegment(point, from, to));
            inside ^= (from.Y > point.Y) != (to.Y > point.Y)
                && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }

        return inside ? -distance : distance;
    }

    private float ToArc(Vector2 point)
    {
        var offset = point - new Vector2(Arc[0], Arc[1]);
        var (middle, half) = ((Arc[3] + Arc[4]) / 2, MathF.Abs(Arc[4] - Arc[3]) / 2);
        var turn = Maths.Wrap(float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X)) - middle + 180, 360) - 180;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(middle + Math.Clamp(turn, -half, half)));
        return Vector2.Distance(offset, new Vector2(cos, sin) * Arc[2]);
    }
}
