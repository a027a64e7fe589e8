namespace Vernholt.Probe;

/// <summary>
/// Logs the bytes that the main thread allocates over some frames, once everything has been drawn a few times.
/// </summary>
public sealed class AllocationMeter : Component
{
    private const int WarmUpFrames = 10;
    private const int MeasuredFrames = 20;

    private int frames;
    private long before;

    protected override void OnFrame()
    {
        if (++frames == WarmUpFrames)
        {
            before = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (frames == WarmUpFrames + MeasuredFrames)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Log.Message($"allocated {bytes} bytes");
        }
    }
}
