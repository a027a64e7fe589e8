namespace Vernholt.Engine;

/// <summary>
/// A developer's panel, described afresh in every frame: <c>if (gui.Button("Exit")) ...</c>. Behind that are ordinary
/// widgets, kept from one pass to the next, so it draws and can be clicked wherever any screen can.
/// </summary>
public sealed class ImmediateGui : IDisposable
{
    private readonly GuiSkin skin;
    private readonly Canvas canvas;
    private readonly Stack<Group> open = new();
    private Button? clicked;

    public ImmediateGui(GuiSkin skin)
    {
        this.skin = skin;
        canvas = skin.Canvas.Instantiate();
        canvas.Owner.KeepAcrossLoads();
        Root = skin.Area.Instantiate(canvas.Transform).Transform;
    }

    /// <summary>Pixels to a unit, from the top left corner. It holds for the whole pass.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The outermost column.</summary>
    public Transform Root { get; }

    /// <summary>Runs one pass. Whatever the last pass had and this one has not goes away.</summary>
    public void Draw(Action<ImmediateGui> describe)
    {
        open.Clear();
        open.Push(new Group(Root));
        describe(this);
        End();
        clicked = null;
        canvas.ReferenceSize = App.Display.Size.ToVector() / Scale;
    }

    /// <summary>Puts the outermost column here, in units from the top left corner.</summary>
    public void SetArea(Rect area)
    {
        var widget = Root.Get<Widget>()!;
        (widget.At, widget.Size) = (new Vector2(area.X, -area.Y), area.Size);
    }

    public void Label(string text, Color? color = null)
    {
        var label = Next(skin.Label, out _);
        (label.Text, label.Color) = (text, color ?? skin.Label.Color);
    }

    /// <summary>True in the one pass after it was clicked.</summary>
    public bool Button(string text)
    {
        var button = Next(skin.Button, out var isNew);
        if (isNew)
        {
            Listen(button);
        }

        // When rows have come or gone since the click, it was meant for another one.
        var label = button.Owner.GetInChildren<Label>()!;
        var meant = clicked == button && label.Text == text;
        label.Text = text;
        return meant;
    }

    /// <summary>What follows, up to <see cref="End"/>, stands side by side.</summary>
    public void BeginRow() => open.Push(new Group(Next(skin.Row, out _).Transform));

    /// <summary>What follows, up to <see cref="End"/>, scrolls. Hand back what it returns in the next pass.</summary>
    public Vector2 BeginScrollView(Vector2 position, Vector2 size)
    {
        var view = Next(skin.ScrollView, out var isNew);
        view.Widget.Size = size;
        view.Offset = isNew ? position.Y : view.Offset;
        open.Push(new Group(view.Content.Transform));
        return new Vector2(0, view.Offset);
    }

    public void End()
    {
        var group = open.Pop();
        group.DropUnused();
    }

    public void Dispose() => canvas.Owner.DestroyNow();

    private void Listen(Button button) => button.Clicked += () => clicked = button;

    /// <summary>The widget that stood in this place in the last pass if it is of this kind, else a new one.</summary>
    private T Next<T>(T template, out bool isNew)
        where T : Component
    {
        var group = open.Pop();
        var children = group.Parent.Children;
        isNew = group.Used == children.Length || children[group.Used].Name != template.Name;
        if (isNew)
        {
            group.DropUnused();
            template.Instantiate(group.Parent);
        }

        open.Push(group with { Used = group.Used + 1 });
        return group.Parent.Children[group.Used].Get<T>()!;
    }

    /// <summary>A container, and how many of its children this pass has described so far.</summary>
    private readonly record struct Group(Transform Parent, int Used = 0)
    {
        public void DropUnused()
        {
            while (Parent.Children.Length > Used)
            {
                Parent.Children[^1].Owner.DestroyNow();
            }
        }
    }
}
