using System.Diagnostics;

namespace Vernholt.Desktop;

/// <summary>Keeps frames to a steady beat, and listens to the player every millisecond in between.</summary>
internal sealed class FramePacer(Action poll)
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double lastFrame;
    private double due;

    /// <summary>Returns when the next frame is due, with the seconds since the last. A rate of 0 is no limit.</summary>
    public float WaitForFrame(int frameRate)
    {
        // A late frame moves the beat: hurrying the next ones to catch up would show as a stutter.
        due = Math.Max(due + (frameRate > 0 ? 1.0 / frameRate : 0), watch.Elapsed.TotalSeconds);
        poll();
        while (watch.Elapsed.TotalSeconds < due)
        {
            Thread.Sleep(1);
            poll();
        }

        var previous = lastFrame;
        lastFrame = watch.Elapsed.TotalSeconds;
        return (float)(lastFrame - previous);
    }
}
