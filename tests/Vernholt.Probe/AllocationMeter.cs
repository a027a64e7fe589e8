namespace Vernholt.Probe;

/// <summary>
/// Logs the bytes that the main thread allocates over a stretch of frames. What first comes into view is loaded at a
/// time that depends on the machine, so it tries again until a stretch is clean, or gives up.
/// </summary>
public sealed class AllocationMeter : Component
{
    private const int FramesInStretch = 20;
    private const int MostStretches = 5;

    private int frames;
    private long before;

    protected override void OnFrame()
    {
        if (++frames % FramesInStretch != 0)
        {
            return;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        before += bytes;
        if (bytes == 0 || frames > FramesInStretch * MostStretches)
        {
            Log.Message($"allocated {bytes} bytes");
            Enabled = false;
        }
    }
}
