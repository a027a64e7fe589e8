namespace Vernholt.Desktop;

/// <summary>How long frames took to make, waiting left out. The log gets the summary when the game ends.</summary>
internal sealed class FrameStatistics
{
    private const int BinsPerMillisecond = 10;

    private readonly int[] frames = new int[500 * BinsPerMillisecond];
    private long total;

    public void Add(TimeSpan frame)
    {
        frames[Math.Min((int)(frame.TotalMilliseconds * BinsPerMillisecond), frames.Length - 1)]++;
        total++;
    }

    public override string ToString() =>
        $"Drew {total} frames: median {Percentile(0.5):0.0} ms, 99th percentile {Percentile(0.99):0.0} ms.";

    private float Percentile(double share)
    {
        var bin = 0;
        for (long counted = frames[0]; counted < total * share; counted += frames[bin])
        {
            bin++;
        }

        return (float)bin / BinsPerMillisecond;
    }
}
