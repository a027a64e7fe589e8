namespace Vernholt.Playtest;

/// <summary>How a hostile game went.</summary>
/// <param name="Failure">What broke, with the seed and the last inputs; null when nothing did.</param>
public sealed record SoakResult(int Seed, float Seconds, Census Census, string? Failure);
