/*
 * Packs every kind of input into one value, which waits in the input queue until Input reads it
 * back according to its kind. Code holds a key, an analog input or a character as a number.
 */
namespace Vernholt.Engine;

/// <summary>One thing that the player did.</summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Value = default)
{
    public static InputEvent KeyDown(Key key) => new(InputEventKind.Down, (int)key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.Up, (int)key);

    /// <summary>To a screen point: pixels from the bottom left.</summary>
    public static InputEvent PointerMoved(Vector2 to) => new(InputEventKind.PointerMoved, 0, to);

    public static InputEvent Scrolled(float notches) => new(InputEventKind.Scrolled, 0, new Vector2(notches));

    public static InputEvent StickMoved(Analog stick, float value) =>
        new(InputEventKind.StickMoved, (int)stick, new Vector2(value));

    /// <summary>
    /// The character travels as its UTF-16 code, so 'A' is 65.
    /// </summary>
    public static InputEvent Typed(char character) => new(InputEventKind.Typed, character);
}

public enum InputEventKind
{
    Down,
    Up,
    PointerMoved,
    Scrolled,
    StickMoved,
    Typed,
}
