namespace Vernholt.Game;

/// <summary>A message with one OK button.</summary>
public sealed class UIScreen_Dialog : Component
{
    public Label mMessage = null!;
    public SceneObject mRoot = null!;
    public SceneObject mButton = null!;

    private ClickCallback? mCallbacks;

    public delegate void ClickCallback();

    /// <summary>Without a button text there is no button, and the caller hides the dialog.</summary>
    public void ShowDialog(string message, string? buttonText, ClickCallback? callback)
    {
        mMessage.Text = message;
        mCallbacks += callback;
        mButton.SetActive(buttonText is not null);
        mRoot.SetActive(true);
    }

    public void BTN_OK()
    {
        // Taken and hidden first: each callback runs once, and may show the next dialog.
        var callbacks = mCallbacks;
        mCallbacks = null;
        HideDialog();
        callbacks?.Invoke();
    }

    public void HideDialog() => mRoot.SetActive(false);
}
