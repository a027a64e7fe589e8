using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Vernholt.Desktop;

/// <summary>The player's computer, as the game sees it.</summary>
internal sealed class DesktopHost(Settings settings, IDataFolder files, IDisplay display, ISoundDevice sound) : IHost
{
#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    private readonly LogFile log = new(files);
    private volatile bool quitRequested;

    public event Action<LogEntry>? ErrorLogged;

    public BuildInfo Build { get; } = new(BuildInfo.BuiltVersion, IsDebugBuild);

    public IDisplay Display => display;

    public ISoundDevice Sound => sound;

    public IDataFolder Files => files;

    public DateTime Now => DateTime.Now;

    public string UserName => Environment.UserName;

    public string Clipboard
    {
        get => Raylib.GetClipboardText_();
        set => Raylib.SetClipboardText(value);
    }

    public bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    public bool QuitRequested => quitRequested;

    public string? Setting(string key) => settings[key];

    public void WriteLog(in LogEntry entry)
    {
        log.Write(entry);
        if (entry.Level == LogLevel.Error)
        {
            Console.Error.WriteLine(entry);
            ErrorLogged?.Invoke(entry);
        }
    }

    public void OpenWebPage(string address)
    {
        // The shell would just as gladly run a program, so it is handed nothing but web addresses.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            Log.Warning($"'{address}' is not the address of a web page.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception fault)
        {
            Log.Warning($"No browser could open {page}: {fault.Message}");
        }
    }

    /// <summary>A desktop has nothing to shake.</summary>
    public void Pulse(HapticPulse strength)
    {
    }

    /// <summary>Safe on any thread.</summary>
    public void Quit() => quitRequested = true;
}
