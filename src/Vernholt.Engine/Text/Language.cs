using System.Globalization;

namespace Vernholt.Engine;

/// <summary>A language of the game.</summary>
/// <param name="Name">In English; what the game calls it.</param>
/// <param name="Code">What its texts are written under.</param>
/// <param name="OwnName">What its speakers call it.</param>
/// <param name="Numbers">How it writes them.</param>
public sealed record Language(string Name, string Code, string OwnName, NumberFormatInfo Numbers)
{
    /// <summary>The first is the one that a new game starts in.</summary>
    public static IReadOnlyList<Language> All { get; } =
    [
        new("English", "en", "English", NumberFormatInfo.InvariantInfo),
        new("Spanish", "es", "Español", new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," }),
    ];
}
