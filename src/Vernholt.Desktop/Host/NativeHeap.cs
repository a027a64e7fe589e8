using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>
/// How the C library's heap gives memory back. The driver and the meshes allocate and free blocks of up to megabytes as
/// land and places come and go. By default each large block that is freed raises the size below which blocks are carved
/// from the heap, where they stay resident once freed; with a fixed size, every larger block is mapped apart and leaves
/// the process as soon as it is freed. What is freed at the heap's end is kept for reuse up to a few megabytes, and the
/// threads share two heaps, rather than each holding freed blocks in one of its own.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaLimit = -8;

    // This takes 20 MB off the peak of a journey. At 32 KB it took 35 MB, but the blocks that the driver takes and frees
    // in every frame were then mapped anew each time, which doubled a frame at Low.
    private const int LargeBlock = 128 * 1024;

    // With a fixed size for large blocks the heap's end is cut back as soon as 128 KB there are free, and the driver's
    // smaller blocks of every frame were then faulted in afresh: a frame at Low took 2 ms longer. Keeping this much
    // costs about 2 MB at the peak.
    private const int KeptAtEnd = 4 * 1024 * 1024;

    // A thread that finds the heap busy is given one of its own, up to eight a core, and the driver's many threads
    // leave freed blocks in each of them. Two heaps between them hold about 4 MB less at the peak.
    private const int Heaps = 2;

    public static void GiveBackFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
            _ = SetOption(TrimThreshold, KeptAtEnd);
            _ = SetOption(ArenaLimit, Heaps);
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, which keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
