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

    // Lower, the peak of a journey falls further: by 20 MB at 128 KB, and by 35 MB at 32 KB.
    private const int LargeBlock = 32 * 1024;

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
