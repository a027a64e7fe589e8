namespace Vernholt.Playtest;

/// <summary>How a game went, from its first start to the reunion.</summary>
/// <param name="GemsLeft">What is still in the tray, such as "4 Red, 1 Blue".</param>
public readonly record struct StoryResult(int Rounds, int Restarts, string GemsLeft);
