namespace Vernholt.Playtest;

/// <summary>How a bot's round went.</summary>
/// <param name="Seconds">Game time, in which a bot never stops to think.</param>
public readonly record struct RoundResult(int Score, int Turns, float Seconds, int Patterns, bool MergedMonoliths);
