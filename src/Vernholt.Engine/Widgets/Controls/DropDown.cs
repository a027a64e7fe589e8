namespace Vernholt.Engine;

/// <summary>One of a list of options, which opens below it, or above where there is no room.</summary>
public sealed class DropDown : ValueControl<int>
{
    private const float Gap = 8;
    private const float TallestPopup = 280;

    private readonly List<Button> rows = [];

    /// <summary>An option that is a term is shown translated.</summary>
    public List<string> Options { get; set; } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => Math.Max(0, Math.Min(field, Options.Count - 1));
        set;
    }

    public string SelectedText => Options.Count == 0 ? "" : Options[Value];

    public Label Caption { get; set; } = null!;

    /// <summary>Switched on while the list is open.</summary>
    public Widget Popup { get; set; } = null!;

    /// <summary>Covers the screen behind the open list; a press on it closes the list.</summary>
    public Button Outside { get; set; } = null!;

    /// <summary>The view in the popup whose content gets a row for each option.</summary>
    public ScrollView List { get; set; } = null!;

    /// <summary>The template of a row: it has a label, and a child "Chosen" that marks the present value.</summary>
    public Button Row { get; set; } = null!;

    /// <summary>The rows of the open list.</summary>
    public IReadOnlyList<Button> Rows => rows;

    private protected override int Held { get => Value; set => Value = value; }

    public void Close()
    {
        if (rows.Exists(static row => row.IsSelected))
        {
            WidgetInput.Selected = Owner;
        }

        Popup.Owner.SetActive(false);
        rows.ForEach(static row => row.Owner.DestroyNow());
        rows.Clear();
    }

    internal override void Activate()
    {
        if (rows.Count > 0 || Options.Count == 0)
        {
            Close();
            return;
        }

        Popup.Owner.SetActive(true);
        for (var i = 0; i < Options.Count; i++)
        {
            AddRow(i);
        }

        PlacePopup();
        List.Reveal(rows[Value].Widget, atOnce: true);
        WidgetInput.Selected = IsSelected ? rows[Value].Owner : null;
    }

    protected override void OnCreate() => Outside.Pressed += Close;

    protected override void OnAnimate() => Caption.Text = Localization.Translate(SelectedText);

    protected override void OnDisable() => Close();

    private void AddRow(int index)
    {
        var row = Row.Instantiate(List.Content.Transform);
        row.Owner.SetActive(true);
        row.Owner.GetInChildren<Label>()?.Term = Options[index];
        row.Owner.FindChild("Chosen")?.SetActive(index == Value);
        row.Clicked += () =>
        {
            Close();
            Choose(index);
        };
        rows.Add(row);
    }

    private void PlacePopup()
    {
        var height = MathF.Min(List.Content.Fitted(Vector2.Zero).Y + List.Widget.Margin.Total.Y, TallestPopup);
        var below = Widget.WorldRect.Y - height - Gap >= Widget.Canvas?.Widget.WorldRect.Y;
        Popup.Anchor = below ? new Anchor(0, 0, 1, 0) : new Anchor(0, 1, 1, 1);
        Popup.Pivot = new Vector2(0.5f, below ? 1 : 0);
        Popup.Size = new Vector2(0, height);
        Popup.AnchoredPosition = new Vector2(0, below ? -Gap : Gap);
        Canvas.LayOutAll();
    }
}
