/*
 * Checks where widgets end up on the screen and what that costs. Screens are written as content,
 * laid out by stepping the game, and compared as rectangles in screen units whose Y grows upwards.
 * The tests cover scaling with the display, stacks that fit their children, wrapped labels, panels
 * that fade out, and the link between transform and anchored position. The last one demands that a
 * screen at rest allocates no memory.
 */
namespace Vernholt.Tests;

public class WidgetLayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: for 1024 x 768 that is 0.8 rather
    /// than 1.07, and for 2520 x 1080 it is 1.5 rather than 1.97.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(2520, 1080, 1.5f)]
    [InlineData(3840, 2160, 3)]
    public void AWidgetKeepsToItsCornerAndIsClickedWhereItIsSeen(int width, int height, float scale)
    {
        using var game = new ScreenSandbox("""
            Pause:
              extends: theme#IconButton
              Widget: {anchor: topRight, at: [-20, -20], size: 60}
              Button: {onClick: [$Screen, First]}
            """);
        game.Host.Display.Size = new Resolution(width, height);
        game.Step();

        // A margin of 20 and a size of 60 put the lower left corner 80 units from the right and
        // top edges; the middle, clicked below, is 20 + 30 = 50 from both.
        var corner = new Rect(width - (80 * scale), height - (80 * scale), 60 * scale, 60 * scale);
        AssertNear(corner, game.ScreenRect("Pause"));
        AssertNear(new Rect(0, 0, width, height), game.ScreenRect("Screen"));
        game.Click(new Vector2(width, height) - new Vector2(50 * scale));
        Assert.Equal("first", game.Heard);
    }

    [Fact]
    public void AClosedPanelFadesFromViewButTakesNoClick()
    {
        using var game = new ScreenSandbox("""
            Box: {Widget: {size: 200}, Panel: , Appear: , Button: {onClick: [$Screen, First]}}
            """);
        // Lets the box finish appearing, so that it is in full view when it closes.
        game.Run(1);
        var (canvas, middle) = (Scenes.Find<Canvas>()!, game.ScreenRect("Box").Center);
        Scenes.FindByName("Box")!.SetActive(false);

        game.Click(middle);
        // The canvas still draws the closed box from its Fading list, though the click on the same
        // spot goes unheard.
        Assert.InRange(Assert.Single(canvas.Fading.ToArray()).Widget.Look.Opacity, 0.01f, 0.9f);
        Assert.Equal("", game.Heard);
        game.Run(0.2f);
        Assert.True(canvas.Fading.IsEmpty);
    }

    [Fact]
    public void AColumnFitsItsChildrenAndClosesUpWhenOneIsHidden()
    {
        using var game = new ScreenSandbox("""
            Box:
              Widget: {anchor: bottomLeft, size: [200, 0], fit: Height}
              Stack: {spacing: 10, padding: 20, align: Stretch}
              children:
                Top: {Widget: {size: 30}}
                Line:
                  Widget: {size: 40}
                  Stack: {direction: Row, spacing: 10}
                  children: {Wide: {Widget: {size: [0, 40], grow: 1}}, Small: {Widget: {size: 20}}}
                Badge: {Widget: {anchor: topRight, size: 10, floating: true}}
            """);
        // The height is 20 + 30 + 10 + 40 + 20 = 120: padding, Top, spacing, Line, padding. The
        // floating badge adds nothing to it.
        AssertNear(new Rect(0, 0, 200, 120), game.ScreenRect("Box"));
        AssertNear(new Rect(20, 70, 160, 30), game.ScreenRect("Top"));
        // The inner width is 200 - 2 * 20 = 160. Small takes 20 and the spacing 10, so Wide grows
        // from 0 to 130.
        AssertNear(new Rect(20, 20, 130, 40), game.ScreenRect("Wide"));
        // Small is centred in the row's height of 40, which puts it 10 above the row's lower edge
        // at 20.
        AssertNear(new Rect(160, 30, 20, 20), game.ScreenRect("Small"));
        AssertNear(new Rect(190, 110, 10, 10), game.ScreenRect("Badge"));

        var top = game.Find<Widget>("Top");
        // The copy becomes the last child. Once Top is hidden, Line moves up and the copy lies
        // below it at the bottom padding, so the box keeps its height of 120.
        var copy = top.Instantiate(top.Transform.Parent);
        top.Owner.SetActive(false);
        game.Step();
        AssertNear(new Rect(20, 20, 160, 30), copy.ScreenRect);
        AssertNear(new Rect(0, 0, 200, 120), game.ScreenRect("Box"));
    }

    [Theory]
    [InlineData("Half a butterfly! Its wings should match, as in a mirror.", 2, false)]
    [InlineData("Careful! A rabbit hops straight ahead after each move, and eats what it lands on.", 2, false)]
    [InlineData("Copy it, or not.", 1, false)]
    [InlineData("Hmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmm, twice", 2, true)]
    public void ALabelThatMustWrapEvensItsLinesWithinItsWidest(string text, int lines, bool shrunk)
    {
        using var game = new ScreenSandbox($$$"""
            Plate:
              Widget: {anchor: top, size: 0, fit: Both}
              Stack: {padding: [22, 11]}
              children:
                Words: {Widget: {fit: Both}, Label: {text: "{{{text}}}", size: 22, bold: true, widest: 596}}
            """);
        var label = game.Find<Label>("Words");
        var layout = label.Layout;
        var rows = layout.Glyphs.ToArray().GroupBy(glyph => glyph.Origin.Y)
            .Select(row => row.Where(glyph => glyph.Character != ' ').ToList())
            .Select(row => row[^1].Origin.X + row[^1].Advance - row[0].Origin.X).ToList();

        Assert.Equal((lines, shrunk), (layout.LineCount, layout.Scale < 1));
        // 44 is the plate's padding of 22 on both sides.
        Assert.Equal(label.Widget.Rect.Width + 44, game.Find<Widget>("Plate").Rect.Width, 0.01f);
        Assert.InRange(label.Widget.Rect.Width, 0, 596);
        // The shortest line must exceed 70% of the longest. The text with one overlong word is
        // excused, since the word cannot share its length with "twice".
        Assert.True(shrunk || rows.Min() > rows.Max() * 0.7f, $"Lines {string.Join(", ", rows)} wide.");
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPosition()
    {
        using var game = new ScreenSandbox("""
            Slot:
              Widget: {anchor: bottomLeft, at: [100, 100], size: 80}
              children: {Item: {Widget: {size: 60}}}
            """);
        var item = game.Find<Widget>("Item");
        item.Transform.Position = item.Canvas!.Camera.ScreenToWorldPoint(new Vector2(640, 340), 500);
        // A moved transform is taken over into the layout by the next step, whereas setting
        // AnchoredPosition below shows in ScreenRect without one.
        game.Step();
        AssertNear(new Rect(610, 310, 60, 60), item.ScreenRect);
        // The slot's middle is at 100 + 40 = 140 both ways, and (640, 340) less (140, 140) is
        // (500, 200).
        Assert.Equal(new Vector2(500, 200), Vector2.Round(item.AnchoredPosition));

        item.AnchoredPosition = Vector2.Zero;
        AssertNear(new Rect(110, 110, 60, 60), item.ScreenRect);
    }

    [Fact]
    public void AScreenAtRestAllocatesNothing()
    {
        using var game = new ScreenSandbox("""
            Panel:
              extends: theme#Panel
              children:
                Words: {extends: theme#Body, Label: {term: Words}, TextParameters: {}}
                Button: {extends: theme#ActionButton}
                Toggle: {extends: theme#Toggle}
                Slider: {extends: theme#Slider}
                List: {extends: theme#DropDown, DropDown: {options: [a, b]}}
                Field: {extends: theme#TextField, TextField: {text: abc}}
                View: {extends: theme#ScrollView}
            """);
        // Rests the pointer on a button, so that the hovered state is measured too.
        game.MovePointer(game.ScreenRect("Button").Center);
        // Gives animations and work done on first use time to finish, as it would count against
        // the zero below.
        game.Run(3);

        // Counts this thread alone, which is the one that steps the game.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Adds up how far both corners are off, so an error in either place or size shows, with room
    /// for rounding.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.1f,
        $"Expected {expected}, not {actual}.");
}
