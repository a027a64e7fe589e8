using Vernholt.Game;

namespace Vernholt.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataFolder { get; init; }

    public int? Seed { get; init; }

    /// <summary>A window of this size, in place of the remembered screen mode.</summary>
    public Resolution? Size { get; init; }

    /// <summary>Files that are added to the game's content, or stand in for those of the same name.</summary>
    public string? ExtraContent { get; init; }

    public string Scene { get; init; } = GameContent.FirstScene;
}
