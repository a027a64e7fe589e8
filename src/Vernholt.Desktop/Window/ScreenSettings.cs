using System.Text.Json;

namespace Vernholt.Desktop;

/// <summary>
/// How the player left the screen. It belongs to the machine, so it is kept apart from the save. The quality holds only
/// until the game has read its own from the save, or for a scene that is opened by itself.
/// </summary>
/// <remarks>
/// The window cannot open before this is read, and the serializer takes longer to set itself up than this whole file
/// takes to read by hand, so it is read and written with the plain reader and writer.
/// </remarks>
internal sealed record ScreenSettings(
    Resolution? WindowSize = null,
    bool FullScreen = false,
    Resolution? FullScreenSize = null,
    Quality Quality = Quality.High)
{
    public const string FileName = "screen.json";

    private bool IsSound => Enum.IsDefined(Quality)
        && GameWindow.CanBe(WindowSize ?? GameWindow.Smallest)
        && GameWindow.CanBe(FullScreenSize ?? GameWindow.Smallest);

    /// <summary>
    /// Readies the JSON reader on another thread, for a <see cref="Load"/> soon after: getting it ready takes longer than
    /// reading the file, and the window waits for the file.
    /// </summary>
    public static void ReadyReader() =>
        _ = Task.Run(static () => Parse(new ScreenSettings(WindowSize: new(1280, 720)).ToJson()));

    /// <summary>A missing or damaged file gives the defaults.</summary>
    public static ScreenSettings Load(IDataFolder files)
    {
        try
        {
            var stored = files.Exists(FileName) ? Parse(files.Read(FileName)) : null;
            return stored is { IsSound: true } ? stored : new ScreenSettings();
        }
        catch (Exception fault) when (fault is IOException or JsonException or InvalidOperationException)
        {
            return new ScreenSettings();
        }
    }

    public void Save(IDataFolder files)
    {
        try
        {
            files.Write(FileName, ToJson());
        }
        catch (IOException fault)
        {
            Log.Warning($"The screen settings were not saved: {fault.Message}");
        }
    }

    /// <summary>Null for anything but an object. Members that it does not know are passed over.</summary>
    private static ScreenSettings? Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var stored = document.RootElement;
        if (stored.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var settings = new ScreenSettings();
        foreach (var member in stored.EnumerateObject())
        {
            settings = member.Name switch
            {
                nameof(WindowSize) => settings with { WindowSize = SizeIn(member.Value) },
                nameof(FullScreen) => settings with { FullScreen = member.Value.GetBoolean() },
                nameof(FullScreenSize) => settings with { FullScreenSize = SizeIn(member.Value) },
                nameof(Quality) => settings with { Quality = QualityIn(member.Value) },
                _ => settings,
            };
        }

        return settings;
    }

    private static Resolution? SizeIn(JsonElement value) => value.ValueKind == JsonValueKind.Null
        ? null
        : new Resolution(Whole(value, nameof(Resolution.Width)), Whole(value, nameof(Resolution.Height)));

    private static int Whole(JsonElement size, string name) =>
        size.TryGetProperty(name, out var number) && number.TryGetInt32(out var whole)
            ? whole
            : throw new JsonException($"The size has no whole {name}.");

    /// <summary>By name, as it is written, or by number.</summary>
    private static Quality QualityIn(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? (Quality)number
        : value.ValueKind == JsonValueKind.String && Enum.TryParse<Quality>(value.GetString(), true, out var quality)
            ? quality
            : throw new JsonException($"{value} is no quality.");

    private byte[] ToJson()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteSize(json, nameof(WindowSize), WindowSize);
            json.WriteBoolean(nameof(FullScreen), FullScreen);
            WriteSize(json, nameof(FullScreenSize), FullScreenSize);
            json.WriteString(nameof(Quality), Quality.ToString());
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private static void WriteSize(Utf8JsonWriter json, string name, Resolution? size)
    {
        if (size is not { } known)
        {
            json.WriteNull(name);
            return;
        }

        json.WriteStartObject(name);
        json.WriteNumber(nameof(Resolution.Width), known.Width);
        json.WriteNumber(nameof(Resolution.Height), known.Height);
        json.WriteEndObject();
    }
}
