/*
 * Starts the game as a child process and checks how it comes up, refuses to start and ends. Some
 * tests hold a WindowedGame, whose screen and data folder can outlast one run and serve a second;
 * others launch a process directly to choose its options, display or environment. Starts that must
 * be refused go through AssertFailsPlainly, which waits for the process to end and then judges its
 * exit code and its error text.
 */
using Vernholt.Desktop;

namespace Vernholt.Tests;

[Collection(WindowedGame.Collection)]
public class StartTests
{
    private static readonly string[] Scene = WindowedGame.SceneOptions("Button");

    [Fact]
    public void TheRealProgramDrawsAGardenAndAnswersAClickWithNoSoundDevice()
    {
        using var game = WindowedGame.InScene("Button", program: WindowedGame.RealProgram);
        // More than 5000 colors rule out a blank or flatly filled window. The same picture must
        // not yet show magenta at (50, 50), so the later wait for that pixel can only be met by
        // the click.
        var before = game.WaitForPicture(shot => shot.CountColors() > 5000, "a garden");
        Assert.False(before.Shows(50, 50, 0xFF00FF));

        game.Click(480, 270);

        game.WaitForPixel(50, 50, 0xFF00FF);
        game.Quit();
    }

    /// <summary>
    /// The first value in each row is the text expected in the error, and the rest go to the
    /// program after the scene options. No row has a display, so a bad option must be reported
    /// ahead of the missing display. Nothing can be created beneath /dev/null, as it is not a
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("no display")]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--size takes", "--size", "12x")]
    [InlineData("'many'", "--seed", "many")]
    [InlineData("cannot write to the data folder", "--data-dir", "/dev/null/garden")]
    public void AStartThatCannotWorkSaysWhyInOneLine(string reason, params string[] options)
    {
        using var data = new TemporaryFolder();
        using var program = WindowedGame.Launch(
            WindowedGame.RealProgram, display: null, [.. Scene, .. options], ("XDG_CONFIG_HOME", data.Root));
        AssertFailsPlainly(program, reason);
    }

    [Fact]
    public void AnOldGraphicsDriverIsNamedAsTheReason()
    {
        using var game = new WindowedGame();
        // This variable makes Mesa report OpenGL 2.1, whatever the driver can really do.
        using var program = WindowedGame.Launch(
            WindowedGame.RealProgram,
            game.Screen.Name,
            [.. Scene, "--data-dir", game.Data.Root],
            ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        AssertFailsPlainly(program, "OpenGL 3.3");
    }

    [Fact]
    public void ASecondCopyIsTurnedAwayButAKilledOneHoldsNothingUp()
    {
        using var game = WindowedGame.InScene("Blocks");
        using var second = WindowedGame.Launch(
            WindowedGame.RealProgram, game.Screen.Name, [.. Scene, "--data-dir", game.Data.Root]);
        AssertFailsPlainly(second, "already running");
        // The refused copy shares the running game's data folder and must leave no log.old.txt
        // there.
        Assert.False(game.Data.Exists("log.old.txt"));

        game.Start(WindowedGame.Probe, WindowedGame.SceneOptions("Blocks"));
        game.Quit();
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void ASignalEndsTheGameInOrderAndTheWindowComesBackAsItWas(string signal)
    {
        using var game = WindowedGame.InScene("Blocks");
        game.Resize(800, 600);
        // The signal must not overtake the resize, or the next start would have no new size to
        // come back to.
        game.WaitForLog("size 800x600");

        game.Quit(signal);
        Assert.Contains("quitting", game.Log);

        game.Start(WindowedGame.Probe, WindowedGame.SceneOptions("Blocks"));
        Assert.Equal(new Resolution(800, 600), game.Size);
    }

    [Fact]
    public void ACrashStillLetsTheGameSaveAndPointsToTheLog()
    {
        using var game = new WindowedGame();
        using var program = WindowedGame.Launch(
            WindowedGame.Probe,
            game.Screen.Name,
            [.. WindowedGame.SceneOptions("Crash"), "--data-dir", game.Data.Root]);

        var (code, errors) = program.WaitForExit();

        Assert.Equal(1, code);
        // The message ends in the log's quoted path and a full stop; TrimEnd only takes off the
        // line break after it.
        Assert.EndsWith($"'{game.Data.FullPath(LogFile.Name)}'.", errors.TrimEnd());
        Assert.Contains(game.Log, line => line.Contains("The effect broke."));
        Assert.Contains("quitting", game.Log);
    }

    private static void AssertFailsPlainly(ChildProcess program, string reason)
    {
        var (code, errors) = program.WaitForExit();
        // Dropping empty entries removes the piece after the last line break. Single then fails on
        // silence as well as on a second line, and returns the one line to be searched.
        Assert.Contains(reason, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(1, code);
    }
}
