namespace Vernholt.Game;

/// <summary>Notes that the player has reached a moment of the story.</summary>
public sealed class AO_SendAnalyticsEvent : InstantAction
{
    public string eventName = null!;

    public static AO_SendAnalyticsEvent FromContent(string name) => new() { eventName = name };

    protected override void Apply(ActionObjectExecuteContext context) =>
        TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.GE, eventName);
}
