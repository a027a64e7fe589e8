namespace Vernholt.Game;

/// <summary>An authored list of patterns, each with a level.</summary>
public sealed class PatternSet
{
    public PatternChallenge[] patterns = [];
}

public sealed class PatternChallenge
{
    public HexPattern pattern = new();
    public int level;
}
