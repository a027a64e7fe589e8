/*
 * Holds its list up for delayTime seconds with a single wait, and cannot run asynchronously, since
 * waiting is all it does.
 */
namespace Vernholt.Game;

/// <summary>Waits, in game time.</summary>
public sealed class AO_Delay : ActionObject
{
    public float delayTime;

    public static AO_Delay FromContent(float seconds) => new() { delayTime = seconds };

    public override string ToString() => $"delay {delayTime}s";

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        yield return Wait.Seconds(delayTime);
    }

    public override bool CanRunAsync() => false;
}
