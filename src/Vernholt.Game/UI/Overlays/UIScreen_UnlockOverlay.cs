namespace Vernholt.Game;

/// <summary>Shows what the player has won, over the blurred world; the script waits until it is dismissed.</summary>
public sealed class UIScreen_UnlockOverlay : Component
{
    public Label headerLabel = null!;
    public Label contentLabel = null!;
    public Label descriptionLabel = null!;
    public Transform previewRoot = null!;

    private SceneObject? previewObject;

    public void EnableWithTextAndPrefab(string header, string content, string description, SceneObject? displayTemplate)
    {
        headerLabel.Text = header;
        contentLabel.Text = content;
        descriptionLabel.Text = description;
        MetaWorldCamera.Instance?.EnableBlur(true);

        // A second script may open the overlay before the player has dismissed the first.
        previewObject.IfAlive()?.Destroy();
        previewObject = displayTemplate?.Instantiate(previewRoot);
        previewObject?.Transform.LocalPosition = Vector3.Zero;
        Owner.SetActive(true);
    }

    public void Dismiss()
    {
        MetaWorldCamera.Instance?.EnableBlur(false);
        Owner.SetActive(false);
        previewObject.IfAlive()?.Destroy();
    }
}
