namespace Vernholt.Game;

/// <summary>A card to create. The service reads the text "null" as no value.</summary>
public sealed class TrelloCard
{
    public const string None = "null";

    public string name = "";
    public string desc = "";
    public string due = None;
    public string idList = "";
    public string urlSource = None;
    public string? id = None;

    /// <summary>Whether the service has made it.</summary>
    public bool Exists => id is not (null or "" or None);
}
