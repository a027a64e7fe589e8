/*
 * Keeps an editable text with a selection between caret and mark, both indexes into Text from 0 to
 * its length. Pointer and keys move them through MoveCaret; Insert edits by way of Choose, so that
 * listeners hear of the change. OnAnimate then brings the label, caret and placeholder up to date.
 */
namespace Vernholt.Engine;

/// <summary>Text that the player edits while it is the selected widget.</summary>
public sealed partial class TextField : ValueControl<string>
{
    private const float BlinkSeconds = 1.1f;

    private int caret;

    /// <summary>The other end of the selection.</summary>
    private int mark;
    private float movedAt;

    public TextField() => (Swell, Glow) = (0, 0);

    public string Text
    {
        get;
        set
        {
            // A shorter text pulls caret and mark back, so that slices by Selection stay in range.
            field = value ?? "";
            (caret, mark) = (Math.Min(caret, field.Length), Math.Min(mark, field.Length));
        }
    } = "";

    public bool Multiline { get; set; }

    public int MaxLength { get; set; } = 4000;

    /// <summary>Shows the text. It fills its parent, which should clip it.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>A child of the label.</summary>
    public Widget Caret { get; set; } = null!;

    /// <summary>Shown while there is no text.</summary>
    public SceneObject? Placeholder { get; set; }

    internal override bool YieldsDrag => false;

    private protected override string Held { get => Text; set => Text = value; }

    private (int Start, int End) Selection => (Math.Min(caret, mark), Math.Max(caret, mark));

    /// <summary>
    /// Each read first hands the label the present text, so a key that follows an edit in the same
    /// frame is placed by the new text.
    /// </summary>
    private TextLayout Layout
    {
        get
        {
            (Label.Text, Label.Wrap, Label.SmallestScale, Label.Markup) = (Text, Multiline, 1, false);
            Label.Vertical = Multiline ? VerticalAlign.Top : VerticalAlign.Middle;
            return Label.Layout;
        }
    }

    internal override void PointerPressed()
    {
        // Must come before the field is selected: Shift extends the selection only if the field
        // already had the keys.
        MoveCaret(IndexUnderPointer(), select: IsSelected && ShiftHeld);
        WidgetInput.Selected = Owner;
    }

    internal override void PointerHeld() => MoveCaret(IndexUnderPointer(), select: true);

    protected override void OnAnimate()
    {
        var place = Layout.CaretAt(caret);
        Label.Selection = IsSelected ? Selection : default;
        Placeholder?.SetActive(Text.Length == 0);
        // Visible for the first 0.66 of every 1.1 seconds since the last move, so a moving caret
        // stays in sight.
        Caret.Owner.SetActive(IsSelected && (Clock.RealNow - movedAt) % BlinkSeconds < BlinkSeconds * 0.6f);
        Caret.Size = Caret.Size with { Y = place.Height };
        Caret.AnchoredPosition = new Vector2(place.X, place.Max.Y);

        // The label slides in its window, just far enough to keep the caret in it.
        var (window, shift) = (Label.Widget.Rect.Size, Label.Widget.AnchoredPosition);
        // On a single line, with a window 200 wide and text and caret at 250, overflow is 50 and a
        // shift of 0 becomes -50, which puts the caret on the right edge. When the text shrinks,
        // the overflow limit slides the label back.
        var overflow = Vector2.Max(Layout.Size - window, Vector2.Zero);
        Label.Widget.AnchoredPosition = window.X <= 0 ? Vector2.Zero : Multiline
            ? new Vector2(0, MathF.Min(MathF.Max(MathF.Min(shift.Y, overflow.Y), -window.Y - place.Y), -place.Max.Y))
            : new Vector2(MathF.Min(MathF.Max(MathF.Max(shift.X, -overflow.X), -place.X), window.X - place.X), 0);
    }

    private int IndexUnderPointer() => Layout.IndexAt(Label.Widget.ScreenToLocal(Input.PointerPosition) - Label.Origin);

    private void MoveCaret(int to, bool select)
    {
        caret = Math.Clamp(to, 0, Text.Length);
        mark = select ? mark : caret;
        movedAt = Clock.RealNow;
    }

    /// <summary>Puts text in place of the selection.</summary>
    private void Insert(string text)
    {
        var (start, end) = Selection;
        // The selection makes room as it goes: with MaxLength 10, 9 characters and 3 of them
        // selected, 4 fit.
        var allowed = string.Concat(text.ReplaceLineEndings(Multiline ? "\n" : " ")
            .Replace('\t', ' ')
            .Where(static character => character == '\n' || !char.IsControl(character))
            .Take(MaxLength - Text.Length + end - start));
        Choose(Text[..start] + allowed + Text[end..]);
        // Follows Choose, whose handlers may set another text; MoveCaret clamps to the one now
        // held.
        MoveCaret(start + allowed.Length, select: false);
    }
}
