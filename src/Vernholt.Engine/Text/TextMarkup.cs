/*
 * Walks the text once, carrying the current weight and size, and stamps both on every glyph it
 * adds. ApplyTag changes them when a tag is recognised, and the tag then yields no glyph.
 */
namespace Vernholt.Engine;

/// <summary>
/// Turns text into glyphs. Markup is <c>&lt;b&gt;</c> and <c>&lt;size=24&gt;</c> with their closing tags.
/// </summary>
internal static class TextMarkup
{
    /// <summary>Without markup there is exactly one glyph for each character, which carets rely on.</summary>
    public static void Read(string text, in TextStyle style, List<Glyph> into)
    {
        var (bold, size) = (style.Bold, style.Size);
        for (var i = 0; i < text.Length; i++)
        {
            // A tag that ApplyTag refuses falls through, so its characters are shown as they
            // stand.
            if (style.Markup && text[i] == '<' && text.IndexOf('>', i) is > 0 and var end
                && ApplyTag(text.AsSpan((i + 1)..end), style, ref bold, ref size))
            {
                // In "a<b>c" this moves from 1 to 3, and the loop goes on at the c.
                i = end;
                continue;
            }

            var font = bold ? Font.Bold : Font.Regular;
            var character = text[i] switch
            {
                '\n' => '\n',
                '\r' or '\t' => ' ',
                var other => font.Has(other) ? other : Font.Replacement,
            };
            into.Add(new Glyph(character, font, size));
        }
    }

    /// <summary>
    /// Closing tags return to the style's own values, not to an enclosing tag's, so nested sizes do
    /// not stack.
    /// </summary>
    private static bool ApplyTag(ReadOnlySpan<char> tag, in TextStyle style, ref bool bold, ref float size)
    {
        if (tag is "b" or "/b")
        {
            bold = tag is "b" || style.Bold;
        }
        else if (tag is "/size")
        {
            size = style.Size;
        }
        else if (tag.StartsWith("size=") && float.TryParse(tag["size=".Length..], out var given) && given > 0)
        {
            size = given;
        }
        else
        {
            return false;
        }

        return true;
    }
}
