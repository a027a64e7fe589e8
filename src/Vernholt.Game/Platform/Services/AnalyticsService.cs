using System.Text;
using System.Text.Json;

namespace Vernholt.Game;

/// <summary>
/// Analytics that stay on the machine: one line of JSON for each event, in a file of the data folder. When the file is
/// full it replaces the one before it, so the two never take much more than twice <see cref="SizeLimit"/>.
/// </summary>
public static class AnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.old.jsonl";
    public const int SizeLimit = 256 * 1024;

    private const int QueueLimit = 8 * 1024;

    public enum Result
    {
        Ok,
        AnalyticsDisabled,
    }

    public static bool Enabled
    {
        get => Current.Enabled;
        set => Current.Enabled = value;
    }

    /// <summary>Whether events also note the size of the screen.</summary>
    public static bool DeviceStatsEnabled
    {
        get => Current.DeviceStatsEnabled;
        set => Current.DeviceStatsEnabled = value;
    }

    private static State Current => PerGame<State>.Value;

    public static Result Send(string name, string key, object value) =>
        Send(name, new Dictionary<string, object> { [key] = value });

    /// <summary>Queues an event for the next <see cref="Flush"/>.</summary>
    public static Result Send(string name, IReadOnlyDictionary<string, object> values)
    {
        if (!Enabled)
        {
            return Result.AnalyticsDisabled;
        }

        var screen = DeviceStatsEnabled ? $"{App.Display.Size.Width}x{App.Display.Size.Height}" : null;
        Current.Queue.Append(JsonSerializer.Serialize(new { time = App.Host.Now, name, values, screen })).Append('\n');
        if (Current.Queue.Length > QueueLimit)
        {
            Flush();
        }

        return Result.Ok;
    }

    /// <summary>Events that cannot be written are dropped: no play depends on them.</summary>
    public static void Flush()
    {
        if (Current.Queue.Length == 0)
        {
            return;
        }

        var lines = Encoding.UTF8.GetBytes(Current.Queue.ToString());
        Current.Queue.Clear();
        try
        {
            var files = App.Host.Files;
            if (files.Exists(FileName) && files.Length(FileName) + lines.Length > SizeLimit)
            {
                files.Move(FileName, OlderFileName);
            }

            files.Append(FileName, lines);
        }
        catch (IOException error)
        {
            Log.Warning($"Could not write {FileName}: {error.Message}");
        }
    }

    private sealed class State
    {
        public readonly StringBuilder Queue = new();
        public bool Enabled = true;
        public bool DeviceStatsEnabled;
    }
}
