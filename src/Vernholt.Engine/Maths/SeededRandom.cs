namespace Vernholt.Engine;

/// <summary>Random numbers (SplitMix64) that are the same for a seed on every machine and every runtime.</summary>
public sealed class SeededRandom(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>The running game's generator. What is only for show should draw from one of its own.</summary>
    public static SeededRandom Shared => GameRuntime.Current.Random;

    /// <summary>
    /// From <paramref name="min"/> up to but never <paramref name="max"/>; min when the range is empty.
    /// </summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>Either end can come up.</summary>
    public float Range(float min, float max) => float.Lerp(min, max, Value());

    /// <summary>0 to 1, both included.</summary>
    public float Value() => (Next() >> 40) / (float)((1 << 24) - 1);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
            {
                return point;
            }
        }
    }

    private ulong Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
