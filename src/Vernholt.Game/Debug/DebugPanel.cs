namespace Vernholt.Game;

/// <summary>Describes a developer's panel in every frame, over all else, for as long as it runs.</summary>
public abstract class DebugPanel : Component
{
    private Action<ImmediateGui>? describe;

    /// <summary>Null until its first pass.</summary>
    public ImmediateGui? Gui { get; private set; }

    private static GuiSkin guiSkin => Content.Load<GuiSkin>("DebugGUISkin");

    /// <summary>Adds a panel of this kind to the object, or takes away the one that it has.</summary>
    public static void ToggleOn<T>(SceneObject owner)
        where T : DebugPanel, new()
    {
        if (owner.Get<T>() is { } shown)
        {
            shown.Remove();
        }
        else
        {
            owner.Add<T>();
        }
    }

    protected abstract void OnGUI(ImmediateGui gui);

    protected sealed override void OnAnimate() => (Gui ??= new ImmediateGui(guiSkin)).Draw(describe ??= OnGUI);

    protected sealed override void OnDisable()
    {
        Gui?.Dispose();
        Gui = null;
    }
}
