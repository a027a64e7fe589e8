using System.Text;

namespace Vernholt.Game;

/// <summary>
/// Gathers what goes with a bug report, and posts it. It has an object of its own, so that a report on its way
/// outlasts the form.
/// </summary>
public sealed partial class BugReporterManager : Component
{
    private const string ScreenshotFolder = "/BugReportScreenshots/";

    public RawImage screenshotPreview = null!;

    /// <summary>The reports sent in this run. It numbers their files.</summary>
    private int _bugReportCount;
    private string _lastSubmittedBugReportLink = "";

    /// <summary>Never raised: the interface manager shows and hides the form.</summary>
    public event Action<bool> PanelVisibilityChanged = _ => { };

    /// <summary>Raised in place of a submission's completion callback.</summary>
    public event Action<ReportFailure> SubmitFailed = _ => { };

    public static string OutputPath => App.Host.Files.FullPath(ScreenshotFolder);

    public string ActiveFileName => $"{_bugReportCount}_Screenshot.png";

    /// <summary>Setting it also copies it to the clipboard.</summary>
    [Transient]
    public string LastSubmittedBugReportLink
    {
        get => _lastSubmittedBugReportLink;
        set
        {
            _lastSubmittedBugReportLink = value;
            if (value.Length > 0)
            {
                App.Host.Clipboard = value;
            }
        }
    }

    /// <summary>The attached text file. Its first line is kept for build information, of which there is none.</summary>
    public static string GetDetails() => $"\n\nSystem Info:\n\n{GetSystemInfo()}\n\nConsole:\n\n{GetConsoleLog()}\n";

    public static string GetSystemInfo() => string.Concat(
        from category in SystemReport.Gather()
        from entry in category.Value
        select $"{category.Key} : {entry.Key}, {entry.Value}\n");

    /// <summary>All that the log has kept, whatever <paramref name="maxEntries"/> says.</summary>
    public static string GetConsoleLog(int maxEntries = int.MaxValue)
    {
        var text = new StringBuilder();
        foreach (var entry in Log.Recent)
        {
            text.Append(entry.Text).Append('\n').Append(entry.StackTrace).Append('\n');
        }

        return text.ToString();
    }

    public static void DEBUG_PrintConsoleLog() => Log.Message(GetConsoleLog());

    public static void DEBUG_PrintSystemInfo() => Log.Message(GetSystemInfo());

    /// <summary>A PNG file of what the main camera sees, without the interface; null with no camera.</summary>
    public byte[]? CaptureBugScreenshot() => Photograph() is { } picture ? Png.Encode(picture) : null;

    public void UpdateScreenShotPreview() => Photograph();

    public void CaptureBugScreenshotAndThenOpenPanel()
    {
        UpdateScreenShotPreview();
        StartRoutine(WaitOneFrame());

        static IEnumerator<Wait> WaitOneFrame()
        {
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate()
    {
        try
        {
            App.Host.Files.DeleteFolder(ScreenshotFolder);
        }
        catch (IOException error)
        {
            Log.Warning($"Could not clear away old screenshots: {error.Message}");
        }
    }

    private Picture? Photograph()
    {
        var picture = Camera.Main is { } camera ? App.Display.RenderOnce(camera) : null;
        screenshotPreview.Texture = picture;
        return picture;
    }
}
