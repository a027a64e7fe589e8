namespace Vernholt.Game;

/// <summary>Takes a hold on cinematic mode, or drops one. Each hold needs its own drop.</summary>
public sealed class AO_CinematicMode : InstantAction
{
    public bool setEnabled = true;
    public bool hideHud = true;
    public bool hideBubble = true;

    public static AO_CinematicMode FromContent(bool enabled) => new() { setEnabled = enabled };

    public override void CheckUse(ScriptCheck script)
    {
        script.Require(setEnabled || script.CinematicHolds > 0, "this script has not switched cinematic mode on");
        script.CinematicHolds = Math.Max(0, script.CinematicHolds + (setEnabled ? 1 : -1));
    }

    protected override void Apply(ActionObjectExecuteContext context) =>
        CinematicMode.SetActive(setEnabled, hideHud, hideBubble);
}
