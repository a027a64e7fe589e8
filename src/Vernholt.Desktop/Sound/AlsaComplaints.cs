using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>
/// On Linux the sound library prints a page of errors for each device that it looks for and does not find.
/// </summary>
internal static unsafe class AlsaComplaints
{
    public static void Silence()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }
}
