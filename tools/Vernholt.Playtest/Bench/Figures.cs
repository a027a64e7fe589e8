using System.Diagnostics;
using System.Globalization;

namespace Vernholt.Playtest;

/// <summary>Measurements, which pass from process to process as <c>name value</c> lines.</summary>
internal static class Figures
{
    public static Resolution Size => new(1280, 720);

    public static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    /// <summary>What a process prints from now until it ends.</summary>
    public static Dictionary<string, double> ReadFrom(ChildProcess process)
    {
        var lines = process.Output.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return process.WaitForExit() is (not 0, var errors)
            ? throw new InvalidOperationException($"A measurement failed: {errors}")
            : lines.Select(line => line.Split(' ')).ToDictionary(words => words[0], words => Parse(words[1]));
    }

    public static double Median(IReadOnlyCollection<double> values) => Percentile(values, 0.5);

    public static double Percentile(IReadOnlyCollection<double> values, double share) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count * share) - 1);

    /// <summary>The most of this process that was ever resident.</summary>
    public static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / 1e6;
    }

    private static double Parse(string value) => double.Parse(value, CultureInfo.InvariantCulture);
}
