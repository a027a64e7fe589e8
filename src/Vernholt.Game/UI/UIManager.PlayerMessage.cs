namespace Vernholt.Game;

public sealed partial class UIManager
{
    private string currentPlayerMessage = "";
    private Color currentPlayerMessgeColor;
    private int currentPlayerMessageID;
    private Routine? messageTimer;

    public delegate void PlayerMessageChanged();

    /// <summary>Raised whenever the message may have changed.</summary>
    public event PlayerMessageChanged onPlayerMessageChanged = () => { };

    /// <summary>Empty while no message shows.</summary>
    public string CurrentPlayerMessage => currentPlayerMessage;

    public Color CurrentPlayerMessageColor => currentPlayerMessgeColor;

    /// <summary>Shows the text of a term in white, as the rules do when they have something to tell.</summary>
    public static void ShowMessage(string term, float seconds) =>
        Instance?.SetPlayerMessage(Localization.Translate(term), seconds, Color.White, 0);

    /// <summary>Shows a translated text for so many game seconds, or with no time until the next one.</summary>
    public void SetPlayerMessage(string msg, float forTime, Color overrideColor, int id)
    {
        currentPlayerMessage = msg;
        currentPlayerMessgeColor = overrideColor;

        // Every line gets its own time: the timer of the one that it replaces would cut it short.
        messageTimer?.Stop();
        if (forTime > 0)
        {
            currentPlayerMessageID = id;
            messageTimer = StartRoutine(CancelPlayerMessageAfterTime(forTime, id));
        }

        onPlayerMessageChanged();
    }

    /// <summary>Empties the message if it has this id. The line learns of it with the next change.</summary>
    public void CancelPlayerMessage(int id)
    {
        if (id == currentPlayerMessageID)
        {
            currentPlayerMessage = "";
        }
    }

    private IEnumerator<Wait> CancelPlayerMessageAfterTime(float forTime, int id)
    {
        yield return Wait.Seconds(forTime);
        CancelPlayerMessage(id);
        onPlayerMessageChanged();
    }
}
