namespace Vernholt.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slope at which the curve passes through it.</summary>
public readonly record struct CurveKey(float Time, float Value, float Slope = 0);

/// <summary>A smooth function through keys, level before the first and after the last. Immutable.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>From (0, 0) to (1, 1), starting and ending flat: 3t² − 2t³.</summary>
    public static Curve EaseInOut { get; } = new(new CurveKey(0, 0), new CurveKey(1, 1));

    public static Curve Linear { get; } = new(new CurveKey(0, 0, 1), new CurveKey(1, 1, 1));

    /// <summary>Content writes <c>[[time, value], [time, value, slope], …]</c>.</summary>
    public static Curve FromContent(CurveKey[] keys) =>
        keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time < pair.Second.Time)
            ? new Curve(keys)
            : throw new FormatException("a curve needs at least one key, and keys in order of time");

    public static Curve FromContent(string name) => name switch
    {
        "linear" => Linear,
        "smooth" => EaseInOut,
        _ => throw new FormatException("a curve is 'linear', 'smooth' or a list of keys"),
    };

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
            {
                var span = to.Time - from.Time;
                var t = (time - from.Time) / span;
                var lean = t * (1 - t) * span * (((1 - t) * from.Slope) - (t * to.Slope));
                return Maths.SmoothStep(from.Value, to.Value, t) + lean;
            }
        }

        return keys[^1].Value;
    }
}
