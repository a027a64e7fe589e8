/*
 * Takes a snapshot of the machine, the display and the game, built anew at each call. Counts,
 * flags and enum values keep their own types, while sizes, memory and running time become text, so
 * a reader of the report must expect mixed values.
 */
using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>Facts about the machine and the running game, for a bug report. None of them names the player.</summary>
public static class SystemReport
{
    /// <summary>
    /// Dividing whole numbers by this rounds down: 1,572,864 bytes read as 1 MB.
    /// </summary>
    private const long Megabyte = 1024 * 1024;

    /// <summary>Values by key, by category.</summary>
    public static Dictionary<string, Dictionary<string, object>> Gather()
    {
        var display = App.Display;
        // The two memory figures differ in kind: "Memory" is what the garbage collector may use,
        // which a container's limit can lower, and "Memory Used" is the working set of the whole
        // process.
        return new()
        {
            ["System"] = new()
            {
                ["Operating System"] = RuntimeInformation.OSDescription,
                ["Architecture"] = RuntimeInformation.ProcessArchitecture,
                ["Processors"] = Environment.ProcessorCount,
                ["Memory"] = $"{GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte} MB",
                ["Runtime"] = RuntimeInformation.FrameworkDescription,
            },
            ["Graphics"] = new()
            {
                ["Type"] = display.Device.Type,
                ["Device"] = display.Device.Name,
                ["Driver"] = display.Device.Version,
                ["Resolution"] = $"{display.Size.Width}x{display.Size.Height}",
                ["Full Screen"] = display.IsFullScreen,
                ["Quality"] = display.Quality,
            },
            ["Game"] = new()
            {
                ["Version"] = App.Build.Version,
                ["Debug Build"] = App.Build.IsDebug,
                ["Scene"] = Scenes.ActiveName,
                ["Language"] = Localization.LanguageCode,
                ["Running For"] = $"{Clock.RealNow:0} s",
                ["Memory Used"] = $"{Environment.WorkingSet / Megabyte} MB",
            },
        };
    }
}
