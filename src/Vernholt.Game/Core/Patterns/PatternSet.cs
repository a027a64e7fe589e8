namespace Vernholt.Game;

/// <summary>An authored list of patterns, each with a level.</summary>
public sealed class PatternSet
{
    public PatternChallenge[] patterns = [];
}
