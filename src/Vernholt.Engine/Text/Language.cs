namespace Vernholt.Engine;

/// <summary>A language of the game.</summary>
/// <param name="Name">In English; what the game calls it.</param>
/// <param name="Code">What its texts are written under.</param>
/// <param name="OwnName">What its speakers call it.</param>
public sealed record Language(string Name, string Code, string OwnName)
{
    /// <summary>The first is the one that a new game starts in.</summary>
    public static IReadOnlyList<Language> All { get; } =
        [new("English", "en", "English"), new("Spanish", "es", "Español")];
}
