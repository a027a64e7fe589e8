/*
 * Turns one frame's keyboard input into edits and caret moves. ReadKeys inserts typed text first,
 * then passes new presses and the repeats of a held key to Apply. Arrows, Home and End go through
 * MoveCaret, which clamps them to the text; edits go through Insert, which replaces the selection.
 */
namespace Vernholt.Engine;

public sealed partial class TextField
{
    private Key repeating;
    private KeyRepeat repeat;

    private static bool ShiftHeld => Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift);

    // Control with Alt is how some keyboards type '@'.
    private static bool CommandHeld => !Input.IsHeld(Key.RightAlt) && (Input.IsHeld(Key.LeftControl)
        || Input.IsHeld(Key.RightControl) || Input.IsHeld(Key.LeftSuper) || Input.IsHeld(Key.RightSuper));

    /// <summary>Each frame while it is selected.</summary>
    internal void ReadKeys()
    {
        if (!Input.TypedText.IsEmpty)
        {
            Insert(Input.TypedText.ToString());
        }

        foreach (var key in Input.Pressed)
        {
            // The latest press takes over the repeat. Begin puts its first repeat 0.4 seconds off,
            // so the key does not act twice in this frame.
            repeating = key;
            repeat.Begin();
            Apply(key);
        }

        if (Input.IsHeld(repeating) && repeat.IsDue())
        {
            Apply(repeating);
        }
    }

    private void Apply(Key key)
    {
        var (start, end) = Selection;
        switch (key)
        {
            // Without Shift, an arrow collapses the selection to its start or end instead of
            // stepping, so this case must precede the plain one.
            case Key.Left or Key.Right when start < end && !ShiftHeld:
                MoveCaret(key == Key.Left ? start : end, select: false);
                break;
            case Key.Left or Key.Right:
                MoveCaret(Beside(key == Key.Left ? -1 : 1), ShiftHeld);
                break;
            case Key.Up or Key.Down:
                var line = new Vector2(0, Layout.CaretAt(caret).Height);
                MoveCaret(IndexFromCaret(key == Key.Up ? line : -line), ShiftHeld);
                break;
            case Key.Home:
                MoveCaret(CommandHeld ? 0 : IndexFromCaret(new Vector2(float.MinValue, 0)), ShiftHeld);
                break;
            case Key.End:
                MoveCaret(CommandHeld ? Text.Length : IndexFromCaret(new Vector2(float.MaxValue, 0)), ShiftHeld);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, this first selects the neighbouring character or word;
                // Insert("") then removes the selection.
                MoveCaret(start < end ? caret : Beside(key == Key.Backspace ? -1 : 1), select: true);
                Insert("");
                break;
            case Key.Enter when Multiline:
                Insert("\n");
                break;
            case Key.A when CommandHeld:
                (mark, caret) = (0, Text.Length);
                break;
            case Key.C when CommandHeld && start < end:
                App.Host.Clipboard = Text[start..end];
                break;
            case Key.X when CommandHeld && start < end:
                App.Host.Clipboard = Text[start..end];
                Insert("");
                break;
            case Key.V when CommandHeld:
                Insert(App.Host.Clipboard);
                break;
        }
    }

    private int IndexFromCaret(Vector2 offset) => Layout.IndexAt(Layout.CaretAt(caret).Center + offset);

    /// <summary>The position one character, or with Control one word, from the caret.</summary>
    private int Beside(int step)
    {
        // Control+Left from the end of "ab cd" tries 4 and stops at 3, where a word starts. The
        // loop also steps over the second half of a surrogate pair. The result may be -1 or one
        // past the length, which MoveCaret clamps.
        var index = caret + step;
        while (index > 0 && index < Text.Length
            && (char.IsLowSurrogate(Text[index]) || (CommandHeld && !StartsWord(index))))
        {
            index += step;
        }

        return index;
    }

    private bool StartsWord(int index) => char.IsWhiteSpace(Text[index - 1]) && !char.IsWhiteSpace(Text[index]);
}
