using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>The C library's heap, which holds the graphics driver's memory.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Left to itself, the GNU allocator stops giving large blocks back to the system once it has seen one freed, and
    /// every mesh and picture that was ever dropped stays resident.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(MapThresholdOption, LargeBlockBytes);
        }
    }
}
