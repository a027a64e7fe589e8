/*
 * Hands the text, time and colour to the UI manager, then yields one timed wait so that the list
 * goes on when the time is up. Without a UI manager it ends at once, with no wait.
 */
namespace Vernholt.Game;

/// <summary>Shows a line to the player, and waits as long as it shows.</summary>
public sealed class AO_TextDisplay : ActionObject
{
    public LocalizedString localized;
    public float displayTime = 4;
    public Color overrideColor = Color.White;

    public static AO_TextDisplay FromContent(LocalizedString text) => new() { localized = text };

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (Needed(UIManager.Instance) is { } screens)
        {
            // The message never gets a negative time: a displayTime of -1 is passed as 0.
            screens.SetPlayerMessage(localized.Text, MathF.Max(displayTime, 0), overrideColor, 0);
            yield return Wait.Seconds(displayTime);
        }
    }

    public override bool CanRunAsync() => true;
}
