namespace Vernholt.Engine;

/// <summary>Everything a game asks of the machine it runs on.</summary>
public interface IHost
{
    BuildInfo Build { get; }

    IDisplay Display { get; }

    ISoundDevice Sound { get; }

    IDataFolder Files { get; }

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    string UserName { get; }

    string Clipboard { get; set; }

    /// <summary>False when it is on no network at all. True is no promise that a server can be reached.</summary>
    bool IsOnline { get; }

    /// <summary>A value of the installation's settings, such as "Links:Privacy"; null when unset or empty.</summary>
    string? Setting(string key);

    void WriteLog(in LogEntry entry);

    void OpenWebPage(string address);

    void Pulse(HapticPulse strength);

    /// <summary>Asks for an orderly exit after the current frame.</summary>
    void Quit();
}
