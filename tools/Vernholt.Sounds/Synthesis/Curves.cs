namespace Vernholt.Sounds;

/// <summary>A value that changes over the course of a sound, from progress 0 to progress 1.</summary>
internal delegate double Curve(double progress);

/// <summary>The shapes that loudness and pitch follow.</summary>
internal static class Curves
{
    /// <summary>Rises smoothly from 0 to 1 and stays there.</summary>
    public static double Ease(double x) => x >= 1 ? 1 : x * x * (3 - 2 * x);

    /// <summary>Swells from silence to its top at the given progress, and dies away to silence.</summary>
    public static Curve Swell(double top) => x => x < top ? Ease(x / top) : Math.Pow(Ease((1 - x) / (1 - top)), 1.5);

    /// <summary>Slides through frequencies, evenly spaced in time.</summary>
    public static Curve Slide(params double[] frequencies) => x =>
    {
        double position = x * (frequencies.Length - 1);
        int from = (int)position;
        int to = Math.Min(from + 1, frequencies.Length - 1);
        return frequencies[from] * Math.Pow(frequencies[to] / frequencies[from], Ease(position - from));
    };

    /// <summary>Wavers around a curve a number of times, by a fraction of its value.</summary>
    public static Curve Waver(this Curve curve, double times, double depth) =>
        x => curve(x) * (1 + depth * Math.Sin(Math.Tau * times * x));
}
