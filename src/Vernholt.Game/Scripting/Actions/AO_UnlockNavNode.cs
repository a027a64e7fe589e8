/*
 * Unlocks the NavNode on the named object, by two routes that differ in the flag given to DoUnlock
 * and in reporting. A normal run passes true, logs what is missing and sends an analytics event.
 */
namespace Vernholt.Game;

/// <summary>Opens the way to a node.</summary>
public sealed class AO_UnlockNavNode : InstantAction
{
    public string targetParameterName = "";

    public static AO_UnlockNavNode FromContent(string target) => new() { targetParameterName = target };

    /// <summary>
    /// A restore passes false, sends no event, and skips a missing object or node without logging.
    /// </summary>
    public override void DoSaveRestore(ActionObjectExecuteContext context) =>
        FindSceneObject(context, targetParameterName)?.Get<NavNode>()?.DoUnlock(false);

    public override void CheckUse(ScriptCheck script) => script.Find<NavNode>(targetParameterName);

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameterName) is not { } target)
        {
            Log.Message("AOL_UnlockNavNode couldn't find node!");
        }
        else if (target.Get<NavNode>() is not { } node)
        {
            Log.Error("Couldn't find a navnode for AO_UnlockNavNode");
        }
        else
        {
            node.DoUnlock(true);
            TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.UN, target.Name);
        }
    }
}
