namespace Vernholt.Game;

/// <summary>Lists the display's resolutions in the drop-down on its object; a scene cannot know them.</summary>
public sealed class UI_ResolutionList : Component
{
    private Resolution shownSize;

    protected override void OnEnable() => Refresh();

    // The window can also be dragged to a new size, or go to full screen.
    protected override void OnFrame()
    {
        if (App.Display.Size != shownSize)
        {
            Refresh();
        }
    }

    // The options too: the display lists its present size, so an odd one comes and goes and shifts the others.
    private void Refresh()
    {
        shownSize = App.Display.Size;
        var sizes = App.Display.Resolutions;
        var dropDown = Get<DropDown>()!;
        dropDown.Options = [.. sizes.Select(static size => $"{size.Width} × {size.Height}")];
        dropDown.Value =
            sizes.Index().MinBy(option => Vector2.Distance(option.Item.ToVector(), shownSize.ToVector())).Index;
    }
}
