namespace Vernholt.Sounds;

/// <summary>Random numbers seeded by a clip's name, so that changing one clip never changes another.</summary>
internal sealed class Chance(string seed)
{
    private ulong state = seed.Aggregate(0xCBF29CE484222325UL, (hash, letter) => (hash ^ letter) * 0x100000001B3UL);

    public double Between(double low, double high)
    {
        state = state * 6364136223846793005UL + 1442695040888963407UL;
        return low + (high - low) * (state >> 11) / (1UL << 53);
    }

    /// <summary>A number from -1 to 1.</summary>
    public double Signed() => Between(-1, 1);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[(int)Between(0, choices.Count)];
}
