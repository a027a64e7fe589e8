/*
 * Each Poll compares the devices with what was last reported and queues only the differences.
 * Mouse buttons, keys and gamepad buttons all go through Set and share the held set; pointer and
 * sticks remember the last position and values in the same way. Brief presses come from event
 * lists read first, and the current state read afterwards settles what is still down.
 */
using System.Text;

namespace Vernholt.Desktop;

/// <summary>Turns what Raylib sees at each poll into the game's queue of events, so that no press is lost.</summary>
internal sealed class InputPoller(GameWindow window, InputQueue queue)
{
    private const int Gamepads = 4;

    private readonly HashSet<Key> held = [];
    private readonly float[] sticks = new float[KeyMap.Sticks.Length];
    private readonly X11Buttons? waitingButtons = X11Buttons.Open();
    private Vector2? pointer;

    public bool CloseRequested { get; private set; }

    public void Poll()
    {
        // This has to precede PollInputEvents, which takes the waiting events off the queue. The
        // pointer moves before the button changes, so that a click lands where it was made.
        if (waitingButtons is not null)
        {
            foreach (var (button, down, at) in waitingButtons.Peek())
            {
                MovePointer(at);
                Set(button, down);
            }
        }

        Raylib.PollInputEvents();
        // Once true it stays true, whatever later polls say.
        CloseRequested |= Raylib.WindowShouldClose();
        PollMouse();
        PollKeyboard();
        PollGamepad();
    }

    private void PollMouse()
    {
        // Raylib says the corner until the pointer has been seen.
        if (Raylib.GetMousePosition() is var position && (pointer is not null || position != Vector2.Zero))
        {
            MovePointer(position);
        }

        foreach (var (code, key) in KeyMap.Mouse)
        {
            Set(key, Raylib.IsMouseButtonDown(code));
        }

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
        {
            queue.Add(InputEvent.Scrolled(notches));
        }
    }

    private void PollKeyboard()
    {
        // This list has every press in order, even of a key that is up again by now.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var code)
        {
            if (KeyMap.Find(code) is not Key.None and var key)
            {
                // Letting go first makes a second press count for a key still held from the last
                // poll: it queues up, then down. For a key not held, the first call does nothing.
                Set(key, false);
                Set(key, true);
            }
        }

        // A character beyond U+FFFF takes two UTF-16 units, and is queued as two events.
        Span<char> units = stackalloc char[2];
        while (Raylib.GetCharPressed() is not 0 and var typed)
        {
            foreach (var unit in units[..new Rune(typed).EncodeToUtf16(units)])
            {
                queue.Add(InputEvent.Typed(unit));
            }
        }

        // The list above holds presses only, so releases are found here. A key tapped between
        // polls went down above and comes up now.
        foreach (var (code, key) in KeyMap.Keyboard)
        {
            Set(key, Raylib.IsKeyDown(code));
        }
    }

    private void PollGamepad()
    {
        var pad = 0;
        while (pad < Gamepads && !Raylib.IsGamepadAvailable(pad))
        {
            pad++;
        }

        // A gamepad reports to every program, whichever of them the player is using.
        var listening = pad < Gamepads && window.IsFocused;
        // Without a gamepad or focus every button reads as up and every stick as 0, so nothing
        // stays held when the player switches away or unplugs it.
        foreach (var (code, key) in KeyMap.Gamepad)
        {
            Set(key, listening && Raylib.IsGamepadButtonDown(pad, code));
        }

        for (var i = 0; i < sticks.Length; i++)
        {
            var (code, stick, scale, offset) = KeyMap.Sticks[i];
            var value = listening ? (Raylib.GetGamepadAxisMovement(pad, code) * scale) + offset : 0;
            if (value != sticks[i])
            {
                queue.Add(InputEvent.StickMoved(stick, sticks[i] = value));
            }
        }
    }

    /// <summary>
    /// The X11 events and Raylib may both report one position; it is queued once.
    /// </summary>
    private void MovePointer(Vector2 point)
    {
        var screen = window.ToScreenPoint(point);
        if (screen != pointer)
        {
            pointer = screen;
            queue.Add(InputEvent.PointerMoved(screen));
        }
    }

    /// <summary>
    /// Add and Remove return true only when the set changes, so downs and ups alternate for each
    /// key.
    /// </summary>
    private void Set(Key key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
        {
            queue.Add(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
        }
    }
}
