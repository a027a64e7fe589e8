using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vernholt.Desktop;

/// <summary>
/// How the player left the screen. It belongs to the machine, so it is kept apart from the save. The quality holds only
/// until the game has read its own from the save, or for a scene that is opened by itself.
/// </summary>
internal sealed partial record ScreenSettings(
    Resolution? WindowSize = null,
    bool FullScreen = false,
    Resolution? FullScreenSize = null,
    Quality Quality = Quality.High)
{
    public const string FileName = "screen.json";

    private bool IsSound => Enum.IsDefined(Quality)
        && GameWindow.CanBe(WindowSize ?? GameWindow.Smallest)
        && GameWindow.CanBe(FullScreenSize ?? GameWindow.Smallest);

    /// <summary>A missing or damaged file gives the defaults.</summary>
    public static ScreenSettings Load(IDataFolder files)
    {
        try
        {
            var stored = files.Exists(FileName)
                ? JsonSerializer.Deserialize(files.Read(FileName), Format.Default.ScreenSettings)
                : null;
            return stored is { IsSound: true } ? stored : new ScreenSettings();
        }
        catch (Exception fault) when (fault is IOException or JsonException)
        {
            return new ScreenSettings();
        }
    }

    public void Save(IDataFolder files)
    {
        try
        {
            files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(this, Format.Default.ScreenSettings));
        }
        catch (IOException fault)
        {
            Log.Warning($"The screen settings were not saved: {fault.Message}");
        }
    }

    [JsonSerializable(typeof(ScreenSettings))]
    [JsonSourceGenerationOptions(WriteIndented = true, UseStringEnumConverter = true)]
    private sealed partial class Format : JsonSerializerContext;
}
