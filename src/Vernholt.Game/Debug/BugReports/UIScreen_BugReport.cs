namespace Vernholt.Game;

/// <summary>The bug-report form. What the player wrote stays in it until it has been sent.</summary>
public sealed class UIScreen_BugReport : Component, IChecked
{
    private const string BoxFull = "BugReport_BoxFull";

    public BugReporterManager reporter = null!;
    public TextField title = null!;
    public TextField description = null!;
    public TextField email = null!;
    public Toggle screenshot = null!;

    /// <summary>Its options are the names of the lists on the board.</summary>
    public DropDown category = null!;

    public Label Message = null!;
    public Button submit = null!;

    /// <summary>Dimmed while the screenshot is not to be sent.</summary>
    public AlphaGroup preview = null!;

    public Color newsColor;
    public Color problemColor;

    /// <summary>What the message line said before it noted a full box, to say again once the box has room.</summary>
    private (LocalizedString Term, Color Color)? beforeNote;

    public void OnSubmit()
    {
        if (string.IsNullOrWhiteSpace(title.Text))
        {
            AskFor(title, "BugReport_NeedsTitle");
        }
        else if (string.IsNullOrWhiteSpace(description.Text))
        {
            AskFor(description, "BugReport_NeedsDescription");
        }
        else
        {
            Say("BugReport_Submitting", newsColor);
            SetEditable(false);
            var report = new BugReport(title.Text, email.Text, description.Text);
            reporter.OnClickSubmit(report, OnSendFinished, screenshot.IsOn, category.SelectedText);
        }
    }

    public void OnSendFinished()
    {
        title.Text = description.Text = email.Text = "";
        screenshot.IsOn = false;
        SetEditable(true);
        Say("BugReport_Submitted", newsColor);
    }

    public void OnBack() => UIManager.Instance?.screen_BugReport.Owner.SetActive(false);

    public void Check(ContentCheck check)
    {
        foreach (var term in Enum.GetValues<ReportFailure>().Select(TermOf).Append(BoxFull))
        {
            check.Require(Localization.Has(term), $"there is no text for '{term}'");
        }
    }

    protected override void OnCreate()
    {
        screenshot.IsOn = true;
        reporter.SubmitFailed += OnSendFailed;
    }

    protected override void OnEnable()
    {
        reporter.UpdateScreenShotPreview();
        // Without the settings a report can only fail, so the form says so and offers no Submit.
        if (TrelloSettings.Read() is null)
        {
            OnSendFailed(ReportFailure.NotSetUp);
            submit.Interactable = false;
        }
    }

    protected override void OnFrame()
    {
        preview.Alpha = screenshot.IsOn ? 1 : 0.3f;
        NoteAFullBox();
    }

    // The next opening starts afresh; but how a report fared while the form was closed is still shown then.
    protected override void OnDisable()
    {
        if (submit.Interactable)
        {
            Message.Text = "";
        }

        beforeNote = null;
    }

    private static string TermOf(ReportFailure failure) => $"BugReport_{failure}";

    // A full box takes no more keys, and cuts what is pasted into it: without a word, the rest would vanish unseen.
    private void NoteAFullBox()
    {
        var full = false;
        foreach (var box in (ReadOnlySpan<TextField>)[title, description, email])
        {
            full |= box.Interactable && box.IsSelected && box.Text.Length >= box.MaxLength;
        }

        if (full && beforeNote is null)
        {
            beforeNote = (Message.Term, Message.Color);
            Say(BoxFull, newsColor);
        }
        else if (!full && beforeNote is { } before)
        {
            // Unless something newer has been said since.
            if (Message.Term.Term == BoxFull)
            {
                (Message.Term, Message.Color) = before;
            }

            beforeNote = null;
        }
    }

    private void OnSendFailed(ReportFailure failure)
    {
        SetEditable(true);
        Say(TermOf(failure), problemColor);
    }

    private void AskFor(TextField missing, string term)
    {
        Say(term, problemColor);
        WidgetInput.Selected = missing.Owner;
    }

    private void Say(string term, Color color) => (Message.Term, Message.Color) = (term, color);

    private void SetEditable(bool editable)
    {
        foreach (var control in (ReadOnlySpan<Control>)[title, description, email, category, screenshot, submit])
        {
            control.Interactable = editable;
        }
    }
}
