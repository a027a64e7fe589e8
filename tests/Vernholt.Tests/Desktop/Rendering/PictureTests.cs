/*
 * Compares pictures of the running program before and after a key switches something in its scene,
 * at fixed pixels of the window. The effects test goes back to the plain wall between keys, and
 * the shadow tests wait for each shadow to come or go while others stay. Every wait polls fresh
 * screenshots, so a test goes on as soon as the picture fits. The last test reads a figure from
 * the log instead.
 */
namespace Vernholt.Tests;

[Collection(WindowedGame.Collection)]
public class PictureTests
{
    private const int Wall = 0xFF0000, Panel = 0xFFFF00;

    [Theory]
    [InlineData(Quality.Low)]
    [InlineData(Quality.High)]
    public void EffectsAndMaterialsChangeWhatTheyShouldAndNothingElse(Quality quality)
    {
        using var game = WindowedGame.InScene("Effects", quality: quality);

        // The world camera's effect spares the interface; a camera above both covers everything.
        Try("1", shot => shot.Shows(480, 100, 0x00FF00) && shot.Shows(50, 50, Panel));
        Try("2", shot => shot.Shows(480, 100, 0xFFFFFF) && shot.Shows(50, 50, 0xFFFFFF));

        // Glass mixes with the wall behind it, and light adds to it.
        Try("3", shot => shot.Shows(480, 105, 0x808000));
        // The wall's 0xFF0000 plus 0x00FF00 gives 0xFFFF00, where an even mix of the two gives
        // 0x808000 as above.
        Try("4", shot => shot.Shows(480, 105, 0xFFFF00));

        // The blur and depth of field soften the wall's edge, but not the panel's.
        Try("5", shot => !shot.Shows(480, 268, Wall, tolerance: 30) && shot.Shows(147, 50, Panel));
        // The point at row 268 shows the plain wall before the key is pressed, so it has to change
        // by more than the tolerance to count as softened.
        Try("6", shot => !shot.Shows(480, 268, Wall, tolerance: 30) && shot.Shows(147, 50, Panel));

        game.Tap("7");
        Assert.Equal("off screen: top FF0000FF, bottom 00000000", game.WaitForLog("off screen"));
        Assert.Equal("capture: top FF0000FF, bottom 0000FFFF", game.WaitForLog("capture"));
        // Also asserts an exit code of 0 and a log without errors, which covers all the keys tried
        // above.
        game.Quit();

        void Try(string key, Func<Screenshot, bool> effect)
        {
            // Waits until the previous effect is gone. Without this, key 6 could pass on the
            // picture left by key 5, as both look for the same thing.
            game.WaitForPicture(shot => shot.Shows(480, 105, Wall) && shot.Shows(480, 268, Wall), "the plain wall");
            game.Tap(key);
            game.WaitForPicture(effect, $"the effect of key {key}");
            game.Tap(key);
        }
    }

    [Fact]
    public void AShadowLeavesWithWhatCastItAndComesBack()
    {
        using var game = WindowedGame.InScene("Shadows");
        // The two rows add up to the window's height of 540, so 540 - y is the row of the other
        // shadow: 418 for 122. Key 1 comes round again to show that a shadow which has returned
        // can leave once more.
        foreach (var (key, y) in new[] { ("1", 122), ("2", 418), ("1", 122) })
        {
            // From the second pass on, this is also the check that the shadow removed before has
            // come back.
            game.WaitForPicture(shot => IsShaded(shot, 122) && IsShaded(shot, 418), "both shadows");
            game.Tap(key);
            game.WaitForPicture(shot => !IsShaded(shot, y) && IsShaded(shot, 540 - y), "one shadow to go");
            game.Tap(key);
        }

    }

    [Theory]
    [InlineData(Quality.Low)]
    [InlineData(Quality.High)]
    public void WhatMovesCastsBesideWhatStandsStillAndTakesItsShadowAlongWhenItGoes(Quality quality)
    {
        using var game = WindowedGame.InScene("Shadows", quality: quality);
        game.WaitForLog("settled");
        game.WaitForPicture(shot => IsShaded(shot, 122) && !IsShaded(shot, 270), "the still shadow alone");
        game.Tap("3");
        game.WaitForPicture(shot => IsShaded(shot, 122) && IsShaded(shot, 270), "a moving shadow beside it");

        // While nothing else changes, which would wipe out any trace of it along with the rest.
        game.Tap("3");
        game.WaitForPicture(shot => IsShaded(shot, 122) && !IsShaded(shot, 270), "the moving shadow to go");
        game.Tap("3");
        game.WaitForPicture(shot => IsShaded(shot, 122) && IsShaded(shot, 270), "the moving shadow back");

        // What stands still changes beneath what moves.
        game.Tap("1");
        game.WaitForPicture(shot => !IsShaded(shot, 122) && IsShaded(shot, 270), "the still shadow to go");
        game.Tap("1");
        game.WaitForPicture(shot => IsShaded(shot, 122) && IsShaded(shot, 270), "the still shadow to come back");
        game.Tap("3");
        game.WaitForPicture(shot => IsShaded(shot, 122) && !IsShaded(shot, 270), "the moving shadow to go");
    }

    /// <summary>
    /// Compares the red channel with that of column 700 in the same row, which has to stay lit. If
    /// that reads 200, anything below 160 is shaded, so overall brightness matters little.
    /// </summary>
    private static bool IsShaded(Screenshot shot, int y) => (shot[480, y] >> 16) < (shot[700, y] >> 16) - 40;

    [Fact]
    public void DrawingAGardenAtRestAllocatesNothing()
    {
        using var game = WindowedGame.InScene("AtRest", "640x360");
        Assert.Equal("allocated 0 bytes", game.WaitForLog("allocated"));
    }
}
