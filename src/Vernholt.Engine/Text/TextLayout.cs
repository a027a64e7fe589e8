using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>
/// Text set in a box: wrapped, aligned and shrunk to fit. It does the work only when something changed.
/// </summary>
public sealed class TextLayout
{
    private const float ShrinkStep = 0.95f;
    private const float Tolerance = 0.01f;

    private readonly List<Glyph> glyphs = [];
    private readonly List<Line> lines = [];
    private (string? Text, TextStyle Style, Vector2 Box) inputs;
    private bool brokeWord;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>What the sizes of the glyphs were multiplied by to fit the box.</summary>
    public float Scale { get; private set; } = 1;

    public int LineCount => lines.Count;

    /// <summary>Whether it is within the box, with no word broken.</summary>
    public bool Fits { get; private set; }

    /// <summary>A side of the box that is zero sets no limit.</summary>
    public TextLayout Set(string text, in TextStyle style, Vector2 box)
    {
        if (inputs == (text, style, box))
        {
            return this;
        }

        inputs = (text, style, box);
        glyphs.Clear();
        TextMarkup.Read(text, style, glyphs);
        Scale = 1;
        for (BreakLines(); !Fits && Scale > style.SmallestScale; BreakLines())
        {
            Scale = MathF.Max(Scale * ShrinkStep, style.SmallestScale);
        }

        PlaceGlyphs();
        return this;
    }

    /// <summary>Where a caret stands before this glyph: no width, and the height of its line.</summary>
    public Rect CaretAt(int index)
    {
        var line = lines[0];
        foreach (var candidate in lines)
        {
            line = candidate.Start <= index ? candidate : line;
        }

        var x = index <= line.Start ? line.Left : glyphs[index - 1].Origin.X + glyphs[index - 1].Advance;
        return new Rect(x, line.Top - line.Height, 0, line.Height);
    }

    /// <summary>The caret position nearest to a point, which is measured as the glyphs' origins are.</summary>
    public int IndexAt(Vector2 point)
    {
        var row = 0;
        while (row < lines.Count - 1 && point.Y < lines[row + 1].Top)
        {
            row++;
        }

        var last = row < lines.Count - 1 ? lines[row].End - 1 : lines[row].End;
        var index = lines[row].Start;
        while (index < last && point.X > glyphs[index].Origin.X + (glyphs[index].Advance / 2))
        {
            index++;
        }

        return index;
    }

    private void BreakLines()
    {
        var (_, style, box) = inputs;
        var limit = style.Wrap && box.X > 0 ? box.X + Tolerance : float.PositiveInfinity;
        var all = CollectionsMarshal.AsSpan(glyphs);
        lines.Clear();
        (Size, brokeWord) = (Vector2.Zero, false);
        var (start, word, x) = (0, 0, 0f);
        for (var i = 0; i < all.Length; i++)
        {
            var character = all[i].Character;
            all[i].Advance = character == '\n' ? 0 : all[i].Font.Advance(character) * all[i].Size * Scale;
            x += all[i].Advance;
            word = character is ' ' or '\n' ? i + 1 : word;
            if (character == '\n' || (character != ' ' && x > limit && i > start))
            {
                brokeWord |= word <= start;
                var end = word > start ? word : i;
                AddLine(start, end);
                (start, i, x) = (end, end - 1, 0);
            }
        }

        AddLine(start, all.Length);

        // The space above the first line and below the last may stick out.
        var leading = (style.LineHeight - 1) * style.Size * Scale;
        Fits = !brokeWord && (box.X <= 0 || Size.X <= box.X + Tolerance)
            && (box.Y <= 0 || Size.Y - leading <= box.Y + Tolerance);
    }

    private void AddLine(int start, int end)
    {
        var (pen, width, largest) = (0f, 0f, start == end ? inputs.Style.Size : 0);
        foreach (var glyph in Glyphs[start..end])
        {
            pen += glyph.Advance;
            width = glyph.Character is ' ' or '\n' ? width : pen;
            largest = MathF.Max(largest, glyph.Size);
        }

        var line = new Line(start, end, width, largest * Scale * inputs.Style.LineHeight);
        lines.Add(line);
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + line.Height);
    }

    private void PlaceGlyphs()
    {
        var (_, style, box) = inputs;
        var across = style.Align switch { TextAlign.Left => 0, TextAlign.Center => 0.5f, _ => 1 };
        var down = style.Vertical switch { VerticalAlign.Top => 0, VerticalAlign.Middle => 0.5f, _ => 1 };
        var top = (Size.Y - box.Y) * down;
        foreach (ref var line in CollectionsMarshal.AsSpan(lines))
        {
            (line.Left, line.Top) = ((box.X - line.Width) * across, top);

            // Capitals stand in the middle of their line, so that a centred word looks centred.
            var capitals = line.Height / style.LineHeight * Font.Regular.CapHeight;
            var pen = new Vector2(line.Left, top - ((line.Height + capitals) / 2));
            foreach (ref var glyph in CollectionsMarshal.AsSpan(glyphs)[line.Start..line.End])
            {
                glyph.Origin = pen;
                pen.X += glyph.Advance;
            }

            top -= line.Height;
        }
    }

    private record struct Line(int Start, int End, float Width, float Height, float Left = 0, float Top = 0);
}
