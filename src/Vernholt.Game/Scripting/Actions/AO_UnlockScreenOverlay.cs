namespace Vernholt.Game;

/// <summary>Presents what the player has won, and waits until the player closes it.</summary>
public sealed class AO_UnlockScreenOverlay : ActionObject
{
    public LocalizedString localizedHeader;
    public LocalizedString localizedContent;
    public LocalizedString localizedDescription;

    /// <summary>The model to show.</summary>
    public SceneObject previewprefab = null!;

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (Needed(UIManager.Instance?.screen_UnlockOverlay) is { } overlay)
        {
            overlay.EnableWithTextAndPrefab(
                localizedHeader.Text, localizedContent.Text, localizedDescription.Text, previewprefab);
            yield return Wait.Until(() => !overlay.Owner.IsActiveInScene);
        }
    }

    public override bool CanRunAsync() => true;
}
