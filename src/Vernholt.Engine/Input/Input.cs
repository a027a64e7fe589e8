using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>The keys, the pointer and the sticks as they stand in this frame.</summary>
public static class Input
{
    /// <summary>Pixels from the bottom left of the screen.</summary>
    public static Vector2 PointerPosition => Current.Pointer;

    /// <summary>Whether fingers after the first count. A mouse is one finger either way.</summary>
    public static bool MultiTouchEnabled
    {
        get => Current.MultiTouch;
        set => Current.MultiTouch = value;
    }

    /// <summary>The keys and buttons that went down in this frame, in order.</summary>
    public static ReadOnlySpan<Key> Pressed => CollectionsMarshal.AsSpan(Current.Pressed);

    public static ReadOnlySpan<char> TypedText => CollectionsMarshal.AsSpan(Current.Typed);

    private static State Current => PerGame<State>.Value;

    public static bool IsHeld(Key key) => Current.Held.Contains(key);

    /// <summary>While a text field has the keys, those that write or edit are its alone and read false here.</summary>
    public static bool WasPressed(Key key) => Current.Pressed.Contains(key) && !(Edits(key) && WidgetInput.IsTyping);

    public static bool WasReleased(Key key) => Current.Released.Contains(key);

    public static float Value(Analog input) => Current.Values[(int)input];

    /// <summary>Takes as many events as one frame can show without losing any; the rest wait for the next.</summary>
    internal static void BeginFrame(InputQueue queue)
    {
        var state = Current;
        state.Pressed.Clear();
        state.Released.Clear();
        state.Typed.Clear();
        state.Values.AsSpan((int)Analog.PointerX).Clear();
        var before = state.Pointer;
        while (queue.Events.TryPeek(out var next) && Fits(next, state, pointerMoved: state.Pointer != before))
        {
            Apply(queue.Events.Dequeue(), state);
        }

        state.Values[(int)Analog.PointerX] = state.Pointer.X - before.X;
        state.Values[(int)Analog.PointerY] = state.Pointer.Y - before.Y;
    }

    private static bool Fits(InputEvent next, State state, bool pointerMoved) => next.Kind switch
    {
        // A click is seen where it happened.
        InputEventKind.PointerMoved => !HasChanged(Key.MouseLeft, state),

        // Tab has a frame to itself, so that quick typing around it reaches the right fields and adds no Shift to it.
        InputEventKind.Down or InputEventKind.Typed when state.Pressed.Contains(Key.Tab) => false,
        InputEventKind.Down when (Key)next.Code == Key.Tab && state.Typed.Count > 0 => false,
        InputEventKind.Down => !HasChanged((Key)next.Code, state),

        // A modifier stays held through the frame of the key it modifies, and a drag, however quick, is seen at its
        // end for a frame before it is let go.
        InputEventKind.Up => state.Pressed.Count == 0 && !HasChanged((Key)next.Code, state)
            && !(pointerMoved && (Key)next.Code == Key.MouseLeft),
        _ => true,
    };

    private static bool Edits(Key key) =>
        key is (>= Key.A and <= Key.Digit9) or (>= Key.Up and <= Key.Enter) or (>= Key.Backspace and <= Key.Equal);

    private static bool HasChanged(Key key, State state) => state.Pressed.Contains(key) || state.Released.Contains(key);

    private static void Apply(InputEvent input, State state)
    {
        switch (input.Kind)
        {
            case InputEventKind.Down when state.Held.Add((Key)input.Code):
                state.Pressed.Add((Key)input.Code);
                break;
            case InputEventKind.Up when state.Held.Remove((Key)input.Code):
                state.Released.Add((Key)input.Code);
                break;
            case InputEventKind.PointerMoved:
                state.Pointer = input.Value;
                break;
            case InputEventKind.Scrolled:
                state.Values[(int)Analog.Wheel] += input.Value.X;
                break;
            case InputEventKind.StickMoved:
                state.Values[input.Code] = input.Value.X;
                break;
            case InputEventKind.Typed:
                state.Typed.Add((char)input.Code);
                break;
        }
    }

    private sealed class State
    {
        public readonly HashSet<Key> Held = [];
        public readonly List<Key> Pressed = [];
        public readonly List<Key> Released = [];
        public readonly List<char> Typed = [];
        public readonly float[] Values = new float[(int)Analog.Wheel + 1];
        public Vector2 Pointer = new(-1, -1);
        public bool MultiTouch = true;
    }
}
