using System.Diagnostics;

namespace Vernholt.Playtest;

/// <summary>Waits for things outside this process, which take as long as the machine's load makes them.</summary>
public static class Patience
{
    public static TimeSpan Limit { get; } = TimeSpan.FromSeconds(90);

    public static void WaitUntil(Func<bool> done, Func<string> describeFailure)
    {
        for (var watch = Stopwatch.StartNew(); !done(); Thread.Sleep(25))
        {
            if (watch.Elapsed > Limit)
            {
                throw new TimeoutException(describeFailure());
            }
        }
    }
}
