/*
 * Records its object's position as it moves and drops points older than Seconds, keeping times and
 * the inherited Points in step, index for index.
 */
namespace Vernholt.Engine;

/// <summary>A ribbon along the way that its object has lately come, tapering off behind.</summary>
public sealed class TrailRenderer : LineRenderer
{
    private readonly List<float> times = [];

    public float Seconds { get; set; } = 0.3f;

    protected override void OnEnable()
    {
        Points.Clear();
        times.Clear();
    }

    protected override void OnLateFrame()
    {
        while (times.Count > 0 && Clock.Now - times[0] > Seconds)
        {
            times.RemoveAt(0);
            Points.RemoveAt(0);
        }

        // While the object rests, no points are added, so the ribbon behind it shrinks away.
        if (Points.Count == 0 || Points[^1] != Transform.Position)
        {
            times.Add(Clock.Now);
            Points.Add(Transform.Position);
        }
    }

    protected override float StrengthAt(int point) => Maths.Clamp01(1 - ((Clock.Now - times[point]) / Seconds));
}
