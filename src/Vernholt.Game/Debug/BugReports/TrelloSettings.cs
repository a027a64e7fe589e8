namespace Vernholt.Game;

/// <summary>Where bug reports go, from the settings. Not a record, whose text form would show the secrets.</summary>
public sealed class TrelloSettings
{
    private const float DefaultTimeoutSeconds = 60;

    public required Uri ApiAddress { get; init; }

    /// <summary>Where people look at cards.</summary>
    public required string WebAddress { get; init; }

    public required string Key { get; init; }

    public required string Token { get; init; }

    /// <summary>How long one request may take.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(DefaultTimeoutSeconds);

    /// <summary>Null when one is missing, or when the secrets would cross a network unencrypted.</summary>
    public static TrelloSettings? Read()
    {
        if (Setting("ApiAddress") is not { } api || Setting("WebAddress") is not { } web
            || Setting("Key") is not { } key || Setting("Token") is not { } token)
        {
            return null;
        }

        if (!Uri.TryCreate(api, UriKind.Absolute, out var address)
            || address is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }))
        {
            Log.Warning("BugReports:ApiAddress must be an https address, or an http address on this machine.");
            return null;
        }

        var isSet = float.TryParse(Setting("TimeoutSeconds"), out var seconds) && seconds is > 0 and <= 3600;
        return new TrelloSettings
        {
            ApiAddress = address,
            WebAddress = web.TrimEnd('/'),
            Key = key,
            Token = token,
            Timeout = TimeSpan.FromSeconds(isSet ? seconds : DefaultTimeoutSeconds),
        };
    }

    private static string? Setting(string name) => App.Host.Setting($"BugReports:{name}");
}
