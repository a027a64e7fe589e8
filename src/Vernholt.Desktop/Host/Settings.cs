using Microsoft.Extensions.Configuration;

namespace Vernholt.Desktop;

/// <summary>
/// The installation's settings: <c>settings.json</c> beside the program, overridden by variables such as
/// <c>VERNHOLT_Links__Privacy</c>.
/// </summary>
internal sealed class Settings
{
    private readonly IConfiguration values;

    public Settings()
    {
        try
        {
            values = new ConfigurationBuilder()
                .AddJsonFile(Path.Join(AppContext.BaseDirectory, "settings.json"), optional: true)
                .AddEnvironmentVariables("VERNHOLT_")
                .Build();
        }
        catch (InvalidDataException fault)
        {
            throw new StartFailure($"settings.json cannot be read: {fault.GetBaseException().Message}");
        }
    }

    /// <summary>Null when unset or empty.</summary>
    public string? this[string key] => values[key] is { Length: > 0 } value ? value : null;
}
