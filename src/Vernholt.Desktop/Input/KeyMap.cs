/*
 * Pairs Raylib's codes with the engine's in tables that InputPoller walks at every poll, so a new
 * row is enough to have an input read. Find serves the list of key presses, where the code comes
 * first and the engine's key is sought. The poller sizes its array of last values from Sticks and
 * shares its indexes, and works out each value from the row: a trigger's -1 becomes 0 and its 1
 * stays 1, while a scale of -1 turns a vertical axis over.
 */
namespace Vernholt.Desktop;

/// <summary>The engine's names for Raylib's keys, buttons and sticks.</summary>
internal static class KeyMap
{
    /// <summary>
    /// An engine key may stand in one row only. With two, the poller would set it down for the held
    /// code and up again for the other, at every poll.
    /// </summary>
    public static readonly (KeyboardKey Code, Key Key)[] Keyboard =
    [
        .. Row(KeyboardKey.A, Key.A, Key.Z),
        .. Row(KeyboardKey.Zero, Key.Digit0, Key.Digit9),
        .. Row(KeyboardKey.F1, Key.F1, Key.F12),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal),
        (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        (KeyboardKey.LeftSuper, Key.LeftSuper), (KeyboardKey.RightSuper, Key.RightSuper),
    ];

    /// <summary>
    /// X11Buttons reports these same three keys, so a click seen by both is queued once.
    /// </summary>
    public static readonly (MouseButton Code, Key Key)[] Mouse =
        [(MouseButton.Left, Key.MouseLeft), (MouseButton.Right, Key.MouseRight), (MouseButton.Middle, Key.MouseMiddle)];

    /// <summary>
    /// Raylib names the face buttons by their place, so the lower one of the right-hand group is
    /// PadSouth. The bumpers are here as buttons; the analogue triggers are in Sticks.
    /// </summary>
    public static readonly (GamepadButton Code, Key Key)[] Gamepad =
    [
        (GamepadButton.RightFaceDown, Key.PadSouth), (GamepadButton.RightFaceRight, Key.PadEast),
        (GamepadButton.RightFaceLeft, Key.PadWest), (GamepadButton.RightFaceUp, Key.PadNorth),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.LeftTrigger1, Key.PadLeftBumper), (GamepadButton.RightTrigger1, Key.PadRightBumper),
        (GamepadButton.MiddleLeft, Key.PadSelect), (GamepadButton.MiddleRight, Key.PadStart),
    ];

    /// <summary>The engine's value is Raylib's times the scale, plus the offset.</summary>
    public static readonly (GamepadAxis Code, Analog Stick, float Scale, float Offset)[] Sticks =
    [
        (GamepadAxis.LeftX, Analog.LeftStickX, 1, 0), (GamepadAxis.LeftY, Analog.LeftStickY, -1, 0),
        (GamepadAxis.RightX, Analog.RightStickX, 1, 0), (GamepadAxis.RightY, Analog.RightStickY, -1, 0),
        (GamepadAxis.LeftTrigger, Analog.LeftTrigger, 0.5f, 0.5f),
        (GamepadAxis.RightTrigger, Analog.RightTrigger, 0.5f, 0.5f),
    ];

    /// <summary><see cref="Key.None"/> for a key that the game has no name for.</summary>
    public static Key Find(KeyboardKey code)
    {
        foreach (var entry in Keyboard)
        {
            if (entry.Code == code)
            {
                return entry.Key;
            }
        }

        // The keypad's Enter counts only as a press: it has no row in Keyboard, so the poller's
        // pass over held keys lets Key.Enter go in the same poll unless the main Enter is down.
        return code == KeyboardKey.KpEnter ? Key.Enter : Key.None;
    }

    /// <summary>
    /// Both enums must number the run in the same order and without gaps, since one step is added
    /// to each. F1 to F12 gives steps 0 to 11, and step 2 pairs F3 with F3.
    /// </summary>
    private static IEnumerable<(KeyboardKey, Key)> Row(KeyboardKey code, Key first, Key last) =>
        Enumerable.Range(0, last - first + 1).Select(step => (code + step, first + step));
}
