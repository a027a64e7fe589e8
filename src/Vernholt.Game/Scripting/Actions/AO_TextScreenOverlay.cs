namespace Vernholt.Game;

/// <summary>Shows a text over the picture, and waits until the player closes it.</summary>
public sealed class AO_TextScreenOverlay : ActionObject
{
    public LocalizedString localized;

    public static AO_TextScreenOverlay FromContent(LocalizedString text) => new() { localized = text };

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (Needed(UIManager.Instance?.screen_TextOverlay) is { } overlay)
        {
            overlay.EnableWithText(localized.Text);
            yield return Wait.Until(() => !overlay.Owner.IsActiveInScene);
        }
    }

    public override bool CanRunAsync() => true;
}
