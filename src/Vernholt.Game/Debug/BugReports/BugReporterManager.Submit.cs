namespace Vernholt.Game;

// Posting a report as a card with its attachments.
public sealed partial class BugReporterManager
{
    private const string BoardTitle = "Pelk Game Bug Reports";
    private const string SaveSlot = "_1";
    private const float ScreenshotFileWait = 5;

    public void OnClickSubmit(BugReport report, bool attachScreenCap, string category) =>
        OnClickSubmit(report, null, attachScreenCap, category);

    /// <summary>It ends either in <paramref name="onComplete"/> or in <see cref="SubmitFailed"/>.</summary>
    public void OnClickSubmit(BugReport report, Action? onComplete, bool attachScreenCap, string category) =>
        StartRoutine(Submit(report, onComplete, attachScreenCap, category));

    /// <summary>
    /// As much of the start of the player's words as the service will take, then as much of the end of the log as fits
    /// after them. The log is attached whole, but the player's words are only here.
    /// </summary>
    private static string Describe(BugReport report)
    {
        const string LogHeading = "\n\nConsole:\n\n";
        var words = Start($"{report.Email}\n\n{report.Description}", Trello.LongestDescription - LogHeading.Length)
            + LogHeading;
        return words + End(GetConsoleLog(), Trello.LongestDescription - words.Length);
    }

    // Neither cut leaves half of a character that takes two.
    private static string Start(string text, int longest) => text.Length <= longest ? text
        : text[..(char.IsHighSurrogate(text[longest - 1]) ? longest - 1 : longest)];

    private static string End(string text, int longest) => text.Length <= longest ? text
        : longest <= 0 ? ""
        : text[(text.Length - longest + (char.IsLowSurrogate(text[^longest]) ? 1 : 0))..];

    private IEnumerator<Wait> Submit(BugReport report, Action? onComplete, bool attachScreenCap, string category)
    {
        yield return Wait.EndOfFrame;
        if (TrelloSettings.Read() is not { } settings)
        {
            SubmitFailed(ReportFailure.NotSetUp);
            yield break;
        }

        var (screenshotFile, began) = (ScreenshotFolder + ActiveFileName, Clock.RealNow);
        while (!App.Host.Files.Exists(screenshotFile) && Clock.RealNow - began <= ScreenshotFileWait)
        {
            yield return Wait.RealSeconds(0.25f);
        }

        if (!App.Host.IsOnline && !settings.ApiAddress.IsLoopback)
        {
            SubmitFailed(ReportFailure.Offline);
            yield break;
        }

        // Stepped by hand, since a routine cannot yield inside a try block that catches.
        var screenshot = attachScreenCap ? CaptureBugScreenshot() : null;
        using var steps = InTurn(Requests(new Trello(settings), report, category, screenshot));
        ReportFailure? failure;
        while (TryStep(steps, out failure))
        {
            yield return steps.Current;
        }

        if (failure is not null)
        {
            SubmitFailed(failure.Value);
            yield break;
        }

        _bugReportCount++;
        onComplete?.Invoke();
    }

    /// <summary>Each request is finished before the code after it runs.</summary>
    private IEnumerable<IEnumerator<Wait>> Requests(
        Trello trello, BugReport report, string category, byte[]? screenshot)
    {
        yield return trello.populateBoards();
        trello.setCurrentBoard(BoardTitle);
        yield return trello.populateLists();
        trello.setCurrentList(category);

        var card = trello.newCard();
        (card.name, card.desc) = (report.Title, Describe(report));
        yield return trello.uploadCard(card);

        SaveGame.DebugSave(SaveSlot);
        var save = App.Host.Files.Read(SaveGame.DebugSlotName(SaveSlot));
        yield return trello.postAttachment(card, save, "qorv_save.bin", "text/plain");
        var detailsName = $"{_bugReportCount}_ConsoleAndSystemInfo.txt";
        yield return trello.postAttachment(card, GetDetails(), detailsName, "text/plain");
        if (screenshot is { Length: > 0 })
        {
            yield return trello.postAttachment(card, screenshot, "screenshot.png", "image/png");
        }
        else
        {
            Log.Warning("Screenshot wasn't generated, skipping");
        }

        LastSubmittedBugReportLink = trello.LinkTo(card);
    }

    private static IEnumerator<Wait> InTurn(IEnumerable<IEnumerator<Wait>> requests)
    {
        foreach (var request in requests)
        {
            while (request.MoveNext())
            {
                yield return request.Current;
            }
        }
    }

    /// <summary>False at the end. Whatever goes wrong, the form must hear of it, or it would wait for ever.</summary>
    private bool TryStep(IEnumerator<Wait> steps, out ReportFailure? failure)
    {
        try
        {
            failure = null;
            return steps.MoveNext();
        }
        catch (Exception error)
        {
            Log.Error($"The bug report was not sent. {error.Message}", this);
            failure = error switch
            {
                TrelloException refusal => refusal.Failure,
                IOException => ReportFailure.SaveUnreadable,
                _ => ReportFailure.ServiceError,
            };
            return false;
        }
    }
}
