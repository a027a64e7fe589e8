/*
 * Finds a scene object by its script name and sets its active state to a fixed value. Normal runs
 * and save restores both go through Apply, so a restored scene gets the same state as a played
 * one.
 */
namespace Vernholt.Game;

/// <summary>Switches an object on or off.</summary>
public sealed class AO_ActivateDeactivate : InstantAction
{
    /// <summary>
    /// Empty means the script's own target, and "door/Handle" means the child Handle of whatever is
    /// named door.
    /// </summary>
    public string targetParameterName = "";
    public bool activeState;

    /// <summary>Reads "door on" or "door off".</summary>
    public static AO_ActivateDeactivate FromContent(string line) =>
        ShortForm.TargetAndWord(line, "'on' or 'off'") is (var target, ("on" or "off") and var state)
            ? new AO_ActivateDeactivate { targetParameterName = target, activeState = state == "on" }
            : throw new FormatException($"expected 'on' or 'off' at the end of '{line}'");

    /// <summary>
    /// Repeating this is harmless to the outcome, because the state is set and not toggled.
    /// </summary>
    public override void DoSaveRestore(ActionObjectExecuteContext context) => Apply(context);

    public override void CheckUse(ScriptCheck script) => script.Find(targetParameterName);

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameterName) is { } target)
        {
            target.SetActive(activeState);
        }
        else
        {
            Log.Message(
                $"AO_ActivateDeactivate couldn't find target object! Target parameter  name:{targetParameterName}");
        }
    }
}
