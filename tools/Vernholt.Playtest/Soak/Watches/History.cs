namespace Vernholt.Playtest;

/// <summary>
/// The values of something that is saved, as far back as a restart may rightly find them: the last one after a quit,
/// and after a kill also those of the last half second.
/// </summary>
internal sealed class History<T>
{
    /// <summary>The time between saves, and the two frames that it takes to notice a change and write it.</summary>
    public const float SecondsAtRisk = 0.5f + (2 * HeadlessGame.FrameSeconds);

    private readonly List<(T Value, float ReplacedAt)> earlier = [];
    private List<T> survivors = [];

    /// <summary>What the world may come back with; empty until something has been recorded.</summary>
    public IReadOnlyList<T> Survivors => survivors;

    public void Record(T value)
    {
        if (survivors is [.., var last])
        {
            earlier.Add((last, Clock.Now));
        }

        earlier.RemoveAll(static entry => Clock.Now - entry.ReplacedAt > SecondsAtRisk);
        survivors = [value];
    }

    public void ProcessEnds(bool killed)
    {
        var atRisk = earlier.Where(entry => killed && Clock.Now - entry.ReplacedAt <= SecondsAtRisk);
        survivors.InsertRange(0, atRisk.Select(static entry => entry.Value));
        earlier.Clear();
    }

    /// <summary>Begins again from what the save is known to hold.</summary>
    public void Reset(params IEnumerable<T> saved)
    {
        earlier.Clear();
        survivors = [.. saved];
    }
}
