namespace Vernholt.Game;

/// <summary>What the player wrote. The form leaves the last two unset: the category goes separately.</summary>
public sealed record BugReport(
    string Title, string Email, string Description, string? Category = null, string? URL = null);
