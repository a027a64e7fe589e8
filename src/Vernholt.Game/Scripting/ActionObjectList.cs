/*
 * Runs its actions one by one as routines on the ActionObjectEngine host, waiting for each unless
 * it is marked runAsyncronously. All actions receive the same context, so a nested list shares its
 * parent's target and parameters. The list's own conditions are tested once at the start, while
 * each action's requirements are tested just before its turn and so see what earlier actions
 * changed.
 */
namespace Vernholt.Game;

/// <summary>
/// A script: actions that run in order when the conditions hold. It can be an action of another list.
/// </summary>
public sealed class ActionObjectList : ActionObject
{
    public ActionObjectCondition[]? conditions;
    public List<ActionObject?> actions = [];

    public static new ActionObjectList FromContent(List<ActionObject?> actions) => new() { actions = actions };

    public override string ToString() => $"Action List - items: {actions?.Count ?? 0}";

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        var target = context.eventTarget;
        if (!MeetsRequirements(target))
        {
            yield break;
        }

        foreach (var action in actions)
        {
            // Tested again before each action, since the target may be destroyed during a wait. A
            // run without any target also ends here, before its first action.
            if (context.TargetObject is null)
            {
                yield break;
            }

            if (!target.IsAlive())
            {
                Log.Error("source scriptable in GameEventGroup was null, exiting...");
                yield break;
            }

            if (action is not null && action.MeetsRequirements(target))
            {
                var running = ActionObjectEngine.Instance.StartRoutine(action.Execute(context));
                if (!action.runAsyncronously)
                {
                    yield return running;
                }
            }
        }
    }

    /// <summary>
    /// True when conditions is null or empty.
    /// </summary>
    public override bool MeetsRequirements(ScriptObjectBase? target) =>
        ActionObjectEngine.CheckConditions(conditions, target);

    public override bool CanRunAsync() => true;

    /// <summary>No condition is tested here, not those of nested lists either.</summary>
    public override void DoSaveRestore(ActionObjectExecuteContext context) =>
        actions.ForEach(action => action?.DoSaveRestore(context));

    public override void CheckUse(ScriptCheck script) => actions.ForEach(script.Visit);
}
