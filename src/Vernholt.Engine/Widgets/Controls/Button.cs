namespace Vernholt.Engine;

/// <summary>A click is a press and a release that both fall on it.</summary>
public sealed class Button : Control
{
    public event Action? Pressed;

    public event Action? Clicked;

    public Handler? OnPress { get; set; }

    public Handler? OnClick { get; set; }

    /// <summary>Objects that a click switches on, after its handlers.</summary>
    public List<SceneObject> Show { get; set; } = [];

    /// <summary>Objects that a click switches off, after its handlers.</summary>
    public List<SceneObject> Hide { get; set; } = [];

    // What acts on a press is dragged, or at any rate not meant for keys.
    internal override bool IsSelectable => YieldsDrag;

    internal override bool YieldsDrag => OnPress is null && Pressed is null;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        OnPress?.Check(check);
        OnClick?.Check(check);
    }

    internal override void PointerPressed()
    {
        OnPress?.Call();
        Pressed?.Invoke();
    }

    internal override void Activate()
    {
        OnClick?.Call();
        Clicked?.Invoke();
        Hide.ForEach(static target => target.IfAlive()?.SetActive(false));
        Show.ForEach(static target => target.IfAlive()?.SetActive(true));
    }
}
