/*
 * Covers text from its layout to its translation. The first tests give a TextLayout a text, a
 * style and a size and read back its glyphs, with no game running. The others put terms into a
 * Sandbox as content, and check that a label follows the language and that ContentCheck reports
 * faulty terms.
 */
namespace Vernholt.Tests;

public class TextTests
{
    private const string Terms = """
        !Texts
        terms:
          Best: {en: "Best: {HIGHSCORE}", es: "Récord: {HIGHSCORE}"}
        """;

    /// <summary>
    /// A bar marks a new line, and a width of 0 sets no limit. Spaces and line ends stay on the
    /// line they close, tags yield no glyphs, a lone &lt; is kept, and the snowman comes out as a
    /// question mark.
    /// </summary>
    [Theory]
    [InlineData("one two three", 90, "one two |three")]
    [InlineData("a\n\nb", 0, "a\n|\n|b")]
    [InlineData("mmmmm", 40, "mm|mm|m")]
    [InlineData("<b>¿Sí?</b> 1 < 2 <size=40>ñ</size>☃", 0, "¿Sí? 1 < 2 ñ?")]
    public void LinesBreakAtSpacesAndWithinWordsOnlyWhenTheyMust(string text, float width, string lines)
    {
        var layout = new TextLayout().Set(text, new TextStyle(20, Markup: true), new Vector2(width, 0));
        // Glyphs of one line share their Origin.Y, even where a tag changes the size, so grouping
        // by it gives the lines.
        var rows = layout.Glyphs.ToArray().GroupBy(glyph => glyph.Origin.Y);
        Assert.Equal(lines, string.Join('|', rows.Select(row => string.Concat(row.Select(glyph => glyph.Character)))));
    }

    [Fact]
    public void TextShrinksRatherThanOverflowOrBreakAWord()
    {
        var style = new TextStyle(30, SmallestScale: 0.3f);
        var layout = new TextLayout().Set("Configuración", style, new Vector2(120, 200));
        Assert.Equal(1, layout.LineCount);
        // The lower bound matters as well: the text may shrink no further than it must to fit 120.
        Assert.InRange(layout.Size.X, 110, 120);
        // Half of 120 is 60, so the line is centred.
        Assert.Equal(60, layout.Glyphs[0].Origin.X + (layout.Size.X / 2), 0.01f);
    }

    [Fact]
    public void ALabelFollowsTheLanguageAndItsParameters()
    {
        using var game = new Sandbox(
            ("text/round", Terms), ("best", "{Widget: {}, Label: {term: Best}, TextParameters: {}}"));
        var label = Content.Load<Label>("best").Instantiate();
        var changes = 0;
        Localization.Changed += () => changes++;

        label.Get<TextParameters>()!.Set("HIGHSCORE", "1,200");
        Assert.Equal("Best: 1,200", label.Text);
        Localization.Language = "Spanish";
        // An unknown language changes nothing and raises no event, hence one change in all.
        Localization.Language = "Elvish";
        Assert.Equal(("Récord: 1,200", "es", 1), (label.Text, Localization.LanguageCode, changes));

        // Best is a term too, but text set by hand is shown as it stands.
        label.Text = "Best";
        Assert.Equal("Best", label.Text);
    }

    [Theory]
    [InlineData("Quit: {en: Quit}", "'Quit' has no text in 'es'")]
    [InlineData("Quit: {en: Quit, please, es: Salir}", "'please' is no language")]
    [InlineData("Quit: {en: '{NAME}', es: Salir}", "differ in their parameters")]
    [InlineData("Best: {en: a, es: b}", "'Best' is also in 'round'")]
    [InlineData("Stop: {en: Stop, es: Parar}", "button.yaml:1: no file of content/text has the term 'Quit'")]
    public void TheContentCheckFindsFaultyTerms(string term, string expected)
    {
        using var game = new Sandbox(
            ("text/round", Terms),
            ("text/menu", $"!Texts\nterms:\n  {term}"),
            ("button", "{Widget: {}, Label: {term: Quit}}"));
        // Other faults may come along: the row that repeats Best also leaves the button without
        // its Quit.
        Assert.Contains(ContentCheck.FindFaults(), fault => fault.Contains(expected));
    }
}
