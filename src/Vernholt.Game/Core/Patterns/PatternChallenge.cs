namespace Vernholt.Game;

/// <summary>One entry of a <see cref="PatternSet"/>.</summary>
public sealed class PatternChallenge
{
    public HexPattern pattern = new();
    public int level;
}
