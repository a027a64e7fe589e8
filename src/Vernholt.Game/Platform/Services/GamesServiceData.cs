using System.Text.Json;

namespace Vernholt.Game;

/// <summary>What the local games service remembers, and the file that it is kept in.</summary>
public sealed class GamesServiceData
{
    public const string FileName = "games_service.json";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private bool mustSetFileAside;

    /// <summary>Progress in percent, by achievement id.</summary>
    public Dictionary<string, float> Achievements { get; init; } = [];

    /// <summary>The best scores, highest first, by leaderboard id.</summary>
    public Dictionary<string, List<Entry>> Leaderboards { get; init; } = [];

    /// <summary>Empty when there is no file, or none that makes sense; such a file is never overwritten.</summary>
    public static GamesServiceData Read()
    {
        try
        {
            if (!App.Host.Files.Exists(FileName))
            {
                return new GamesServiceData();
            }

            var data = JsonSerializer.Deserialize<GamesServiceData>(App.Host.Files.Read(FileName), Format);
            return data is not null && data.Leaderboards.Values.All(static board => board?.Contains(null!) == false)
                ? data
                : throw new JsonException("It holds an empty value.");
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            Log.Warning($"Could not read {FileName}: {error.Message}");
            return new GamesServiceData { mustSetFileAside = true };
        }
    }

    public bool TryWrite()
    {
        try
        {
            if (mustSetFileAside && App.Host.Files.Exists(FileName))
            {
                App.Host.Files.SetAside(FileName);
            }

            mustSetFileAside = false;
            App.Host.Files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(this, Format));
            return true;
        }
        catch (IOException error)
        {
            Log.Warning($"Could not write {FileName}: {error.Message}");
            return false;
        }
    }

    public sealed record Entry(string UserName, long Score);
}
