namespace Vernholt.Game;

/// <summary>Lists the display's resolutions in the drop-down on its object; a scene cannot know them.</summary>
public sealed class UI_ResolutionList : Component
{
    private DropDown dropDown = null!;
    private Resolution shownSize;

    protected override void OnEnable()
    {
        dropDown = Get<DropDown>()!;
        dropDown.Options = [.. App.Display.Resolutions.Select(static size => $"{size.Width} × {size.Height}")];
        ShowNearestSize();
    }

    // The window can also be dragged to a new size, or go to full screen.
    protected override void OnFrame()
    {
        if (App.Display.Size != shownSize)
        {
            ShowNearestSize();
        }
    }

    private void ShowNearestSize()
    {
        shownSize = App.Display.Size;
        dropDown.Value = App.Display.Resolutions.Index()
            .MinBy(option => Vector2.Distance(option.Item.ToVector(), shownSize.ToVector())).Index;
    }
}
