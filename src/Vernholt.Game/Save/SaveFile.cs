namespace Vernholt.Game;

/// <summary>The root message of a save file; docs/save-format.md describes its bytes.</summary>
public sealed class SaveFile
{
    public Dictionary<string, string> stringValues = [];
    public Dictionary<string, int> intValues = [];

    /// <summary>The round to resume.</summary>
    public BoardSerialization.GameRecord? boardState;

    /// <summary>The top-level fields that this version does not know, tags included, as they were read.</summary>
    public List<byte> UnknownFields { get; } = [];
}
