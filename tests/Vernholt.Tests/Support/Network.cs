using System.Diagnostics;

namespace Vernholt.Tests;

public static class Network
{
    /// <summary>A server answers in the machine's time, which the stepped clock would outrun.</summary>
    public static void RunUntilAnswered(this HeadlessGame game, Func<bool> answered)
    {
        for (var watch = Stopwatch.StartNew(); !answered(); Thread.Sleep(1))
        {
            Assert.True(watch.Elapsed < Patience.Limit, "No answer came.");
            game.Step();
        }
    }
}
