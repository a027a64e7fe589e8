using System.Diagnostics;
using Raylib_cs;

namespace Vernholt.Playtest;

/// <summary>The yardstick: the least that a program with a window can do.</summary>
internal static class BareWindow
{
    public const string Argument = "bare-window";

    /// <summary>Prints a line at its first frame, and its figures at the end.</summary>
    public static int Run()
    {
        var (width, height) = Figures.Size;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(width, height, "Bare");
        Draw();
        Console.WriteLine();

        var frames = new List<double>();
        while (frames.Count < 1500)
        {
            var began = Stopwatch.GetTimestamp();
            Draw();
            frames.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        Figures.Print("bare_frame_ms", Figures.Median(frames));
        Figures.Print("bare_memory_mb", Figures.PeakMegabytes());
        Raylib.CloseWindow();
        return 0;

        void Draw()
        {
            Raylib.BeginDrawing();
            Raylib.DrawRectangleGradientV(0, 0, width, height, Raylib_cs.Color.SkyBlue, Raylib_cs.Color.DarkGreen);
            Raylib.EndDrawing();
        }
    }
}
