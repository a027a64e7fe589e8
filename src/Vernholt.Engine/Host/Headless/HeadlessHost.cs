namespace Vernholt.Engine;

/// <summary>A machine with no window and no sound. Tests set what it answers and read what it was asked.</summary>
public sealed class HeadlessHost(TemporaryFolder files) : IHost
{
    public BuildInfo Build { get; set; } = new(BuildInfo.BuiltVersion);

    public HeadlessDisplay Display { get; } = new();

    public HeadlessSound Sound { get; } = new();

    public TemporaryFolder Files { get; } = files;

    public DateTime Now { get; set; } = new(2027, 4, 12, 10, 0, 0, DateTimeKind.Local);

    public string UserName { get; set; } = "Gardener";

    public string Clipboard { get; set; } = "";

    public bool IsOnline { get; set; } = true;

    public Dictionary<string, string> Settings { get; } = [];

    /// <summary>Errors that were logged and that nobody has claimed as expected.</summary>
    public List<LogEntry> Errors { get; } = [];

    public List<string> OpenedPages { get; } = [];

    public HapticPulse? LastPulse { get; set; }

    public bool QuitRequested { get; private set; }

    IDisplay IHost.Display => Display;

    ISoundDevice IHost.Sound => Sound;

    IDataFolder IHost.Files => Files;

    public string? Setting(string key) => Settings.GetValueOrDefault(key) is { Length: > 0 } value ? value : null;

    public void WriteLog(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            Errors.Add(entry);
        }
    }

    public void OpenWebPage(string address) => OpenedPages.Add(address);

    public void Pulse(HapticPulse strength) => LastPulse = strength;

    public void Quit() => QuitRequested = true;
}
