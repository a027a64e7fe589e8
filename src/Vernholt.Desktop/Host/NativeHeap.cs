using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>
/// How the C library's heap gives memory back. The driver and the meshes allocate and free blocks of up to megabytes as
/// land and places come and go. By default each large block that is freed raises the size below which blocks are carved
/// from the heap, where they stay resident once freed; with a fixed size, every larger block is mapped apart and leaves
/// the process as soon as it is freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;

    // This takes 20 MB off the peak of a journey. At 32 KB it took 35 MB, but the blocks that the driver takes and frees
    // in every frame were then mapped anew each time, which doubled a frame at Low.
    private const int LargeBlock = 128 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, which keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
