using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>
/// Reads the mouse button events that wait in the X11 queue, and leaves them there. Raylib keeps only a button's latest
/// state, so a tap that begins and ends while a slow frame is being drawn would otherwise never be seen.
/// </summary>
internal sealed unsafe partial class X11Buttons
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int MostEvents = 256;

    private readonly nint display;
    private readonly Change[] changes = new Change[MostEvents];

    private X11Buttons(nint display) => this.display = display;

    /// <summary>Null where the window is not an X11 one.</summary>
    public static X11Buttons? Open() =>
        OperatingSystem.IsLinux() && sizeof(nint) == 8 && GetCurrentDisplay() is not 0 and var display
            ? new X11Buttons(display)
            : null;

    /// <summary>Oldest first; positions are in the window's own points.</summary>
    public ReadOnlySpan<Change> Peek()
    {
        fixed (Change* first = changes)
        {
            var found = new Found { Changes = first };
            ButtonEvent unused;
            _ = CheckIfEvent(display, &unused, &Note, &found);
            return changes.AsSpan(0, found.Count);
        }
    }

    // X11 offers every waiting event in turn until one is wanted, and this wants none.
    [UnmanagedCallersOnly]
    private static int Note(nint display, ButtonEvent* waiting, Found* found)
    {
        if (waiting->Type is ButtonPress or ButtonRelease && waiting->Button is >= 1 and <= 3
            && found->Count < MostEvents)
        {
            var key = waiting->Button switch { 1 => Key.MouseLeft, 2 => Key.MouseMiddle, _ => Key.MouseRight };
            var at = new Vector2(waiting->X, waiting->Y);
            found->Changes[found->Count++] = new Change(key, waiting->Type == ButtonPress, at);
        }

        return 0;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport("libX11.so.6", EntryPoint = "XCheckIfEvent")]
    private static partial int CheckIfEvent(
        nint display, ButtonEvent* taken, delegate* unmanaged<nint, ButtonEvent*, Found*, int> wanted, Found* found);

    public readonly record struct Change(Key Button, bool Down, Vector2 At);

    private struct Found
    {
        public Change* Changes;
        public int Count;
    }

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }
}
