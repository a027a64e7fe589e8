namespace Vernholt.Engine;

/// <summary>Text in a widget. It wraps, and shrinks rather than overflow.</summary>
public sealed class Label : Graphic, IMeasured
{
    private readonly TextLayout layout = new();
    private readonly TextLayout oneLine = new();
    private readonly TextLayout wrapped = new();
    private readonly TextLayout trial = new();
    private (string Text, TextStyle Style, float Widest, float Width) balanced;
    private string text = "";

    /// <summary>Setting it drops the <see cref="Term"/>.</summary>
    public string Text
    {
        get => Term.IsEmpty ? text : Get<TextParameters>()?.Fill(Term.Text) ?? Term.Text;
        set => (text, Term) = (value ?? "", default);
    }

    /// <summary>While it has one, it shows that term in the current language.</summary>
    public LocalizedString Term { get; set; }

    public float Size { get; set; } = 22;

    public bool Bold { get; set; }

    public TextAlign Align { get; set; }

    public VerticalAlign Vertical { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>
    /// How wide a widget that fits its width may grow before the text wraps. Past it, the widget takes the narrowest
    /// width that needs no more lines, so that the lines come out even and no word is left alone on the last.
    /// </summary>
    public float Widest { get; set; } = float.MaxValue;

    /// <summary>How far it may shrink to fit its widget.</summary>
    public float SmallestScale { get; set; } = 0.5f;

    /// <summary>In ems.</summary>
    public float LineHeight { get; set; } = 1.3f;

    /// <summary>Whether it reads <c>&lt;b&gt;</c> and <c>&lt;size=24&gt;</c>.</summary>
    public bool Markup { get; set; }

    /// <summary>In ems, up to 0.12: for text that stands over the garden.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The characters that a text field has selected in it.</summary>
    public (int Start, int End) Selection { get; internal set; }

    /// <summary>Its glyphs, from <see cref="Origin"/>.</summary>
    public TextLayout Layout => layout.Set(Text, Style, Widget.Rect.Size);

    /// <summary>The top left of its widget.</summary>
    public Vector2 Origin => new(Widget.Rect.X, Widget.Rect.Max.Y);

    private TextStyle Style => new(Size, Bold, Align, Vertical, Wrap, SmallestScale, LineHeight, Markup);

    float IMeasured.NeededWidth()
    {
        var words = Text;
        var width = MathF.Ceiling(oneLine.Set(words, Style, Vector2.Zero).Size.X);
        return width <= Widest || !Wrap ? MathF.Min(width, Widest) : Balanced(words);
    }

    float IMeasured.NeededHeight(float width) =>
        MathF.Ceiling(wrapped.Set(Text, Style, new Vector2(MathF.Round(width, 2), 0)).Size.Y);

    private float Balanced(string words)
    {
        var style = Style;
        if (balanced.Text == words && balanced.Style == style && balanced.Widest == Widest)
        {
            return balanced.Width;
        }

        var (narrow, wide) = (0f, Widest);
        var atWidest = trial.Set(words, style, new Vector2(Widest, 0));
        if (atWidest.Fits && atWidest.Scale == 1)
        {
            // Breaking greedily never needs more lines in a wider box, so halving finds the narrowest that keeps them.
            var lines = atWidest.LineCount;
            while (wide - narrow > 1)
            {
                var middle = MathF.Floor((narrow + wide) / 2);
                var layout = trial.Set(words, style, new Vector2(middle, 0));
                (narrow, wide) = layout.Fits && layout.Scale == 1 && layout.LineCount <= lines
                    ? (narrow, middle)
                    : (middle, wide);
            }
        }

        balanced = (words, style, Widest, wide);
        return wide;
    }
}
