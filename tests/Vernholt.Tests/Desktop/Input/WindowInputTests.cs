/*
 * Drives the desktop program in a real window with scripted pointer and keyboard input, then
 * checks the log and the pictures that come of it. Each test starts its own game, sends input, and
 * blocks on a log line or a settled picture before it asserts, because input and drawing happen in
 * another process. The picking test closes the loop: it finds the blocks by colour in a
 * screenshot, clicks around their rims and compares the logged pick with the colour it aimed at.
 */
namespace Vernholt.Tests;

[Collection(WindowedGame.Collection)]
public class WindowInputTests
{
    private const int Red = 0xFF0000, Green = 0x00FF00, Sky = 0x0000FF;

    [Theory]
    [InlineData("Blocks")]
    [InlineData("SlowFrames")]
    public void TwentyShortClicksArriveAsTwentyPressesAndReleases(string scene)
    {
        using var game = WindowedGame.InScene(scene, quality: Quality.Low);
        // Twenty holds of 10 ms, each followed by 70 ms of rest, all in one xdotool run so that no
        // process start stretches the gaps.
        var clicks = Enumerable.Repeat("mousedown 1 sleep 0.01 mouseup 1 sleep 0.07", 20);
        game.Screen.Do($"mousemove 20 20 {string.Join(' ', clicks)}");
        game.Tap("Escape");
        game.WaitForLog("down Escape");

        var expected = Enumerable.Range(0, 40).Select(i => i % 2 == 0 ? "down MouseLeft" : "up MouseLeft");
        // The comparison below reads the log just once, so the twentieth release has to be there
        // first. Being exact, it also fails on a doubled or swapped event.
        game.WaitForLog("up MouseLeft", count: 20);
        Assert.Equal(expected, game.Log.Where(line => line.EndsWith("MouseLeft", StringComparison.Ordinal)));
        Assert.False(game.Process.HasExited);
    }

    [Fact]
    public void KeysTextAndTheWheelArriveEvenWithinOneFrame()
    {
        using var game = WindowedGame.InScene("SlowFrames", quality: Quality.Low);
        // The second "a" must count as a press of its own though it follows within about a
        // millisecond. Button 4 is the wheel turned up in X.
        game.Screen.Do("mousemove 20 20 key --delay 1 b a a click 4");

        game.WaitForLog("wheel 1");
        game.WaitForLog("down A", count: 2);
        game.WaitForLog("typed ", count: 3);
        Assert.Equal(["typed b", "typed a", "typed a"], game.LinesStarting("typed"));
    }

    [Fact]
    public void WhatARayPicksIsWhatIsDrawnAtEveryShapeOfWindow()
    {
        using var game = WindowedGame.InScene("Blocks", "800x600");
        // Runs on across all window sizes, since WaitForLog counts matching lines from the start
        // of the log. Starting again at 0 would return picks from an earlier size.
        var clicks = 0;
        foreach (var (width, height) in new[] { (800, 600), (960, 540), (1260, 540) })
        {
            game.Resize(width, height);
            game.WaitForLog($"size {width}x{height}");
            var shot = game.WaitForPicture(IsSettled, "both blocks, evenly placed");

            // The red block stands at +x and +y. Try the rim of each block, from just inside and just outside.
            Assert.All(Of(shot, Red), point => Assert.True(point.X > width / 2 && point.Y < height / 2));
            foreach (var (color, name) in new[] { (Red, "Red"), (Green, "Green") })
            {
                var points = Of(shot, color);
                // The mean of the block's pixels gives a row and a column through its middle,
                // where the rims are then looked up. Both must contain the colour, or Min and Max
                // would throw.
                var (x, y) = ((int)points.Average(point => point.X), (int)points.Average(point => point.Y));
                var row = points.Where(point => point.Y == y).Select(point => point.X).ToList();
                var column = points.Where(point => point.X == x).Select(point => point.Y).ToList();
                // A step of 1 goes inwards and -4 outwards: for a row from 500 to 599 the clicks
                // fall on 501 and 598, then on 496 and 603.
                foreach (var (step, expected) in new[] { (1, name), (-4, "nothing") })
                {
                    Pick(row.Min() + step, y, expected);
                    Pick(row.Max() - step, y, expected);
                    Pick(x, column.Min() + step, expected);
                    Pick(x, column.Max() - step, expected);
                }
            }
        }

        void Pick(int x, int y, string expected)
        {
            game.Click(x, y);
            Assert.Equal($"picked {expected}", game.WaitForLog("picked", ++clicks));
        }
    }

    /// <summary>
    /// Matches the colour exactly, so blended edge pixels are left out. The list is empty if
    /// nothing matches, which IsSettled rules out before it takes an average.
    /// </summary>
    private static List<(int X, int Y)> Of(Screenshot shot, int color) =>
        [.. shot.Points.Where(point => shot[point.X, point.Y] == color)];

    /// <summary>
    /// Not a picture from before the resize: the blocks stand on either side of this window's middle.
    /// </summary>
    private static bool IsSettled(Screenshot shot) =>
        shot[shot.Size.Width - 1, shot.Size.Height - 1] == Sky
        && (Of(shot, Red), Of(shot, Green)) is ([_, ..] red, [_, ..] green)
        && Math.Abs(red.Average(point => point.X) + green.Average(point => point.X) - shot.Size.Width) < 20
        && Math.Abs(red.Average(point => point.Y) + green.Average(point => point.Y) - shot.Size.Height) < 20;
}
