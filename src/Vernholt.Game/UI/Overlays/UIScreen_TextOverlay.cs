namespace Vernholt.Game;

/// <summary>A text that a script shows; the script waits until the player has dismissed it.</summary>
public sealed class UIScreen_TextOverlay : Component
{
    public Label label = null!;

    public void EnableWithText(string text)
    {
        label.Text = text;
        Owner.SetActive(true);
    }

    public void Dismiss() => Owner.SetActive(false);
}
