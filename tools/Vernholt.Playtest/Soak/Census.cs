namespace Vernholt.Playtest;

/// <summary>How often things happened, to show that a clean run was not merely a timid one.</summary>
public sealed class Census
{
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Counts => counts;

    /// <summary>What could have happened and never did.</summary>
    public IEnumerable<string> Missing => counts.Where(entry => entry.Value == 0).Select(entry => entry.Key);

    public static Census Sum(IEnumerable<Census> parts)
    {
        var sum = new Census();
        foreach (var (what, count) in parts.SelectMany(part => part.counts))
        {
            sum.Count(what, count);
        }

        return sum;
    }

    public void Count(string what, int times = 1) => counts[what] = counts.GetValueOrDefault(what) + times;

    /// <summary>Lists it even when it did not happen, so that it is missed if it never does.</summary>
    public void CountIf(bool happened, string what) => Count(what, happened ? 1 : 0);
}
