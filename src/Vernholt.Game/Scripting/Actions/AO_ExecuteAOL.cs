namespace Vernholt.Game;

/// <summary>
/// Runs another list for the same target, with the step's parameters but none that were added on the way.
/// </summary>
public sealed class AO_ExecuteAOL : ActionObject, IChecked
{
    public ActionObjectList? aol;

    public static AO_ExecuteAOL FromContent(ActionObjectList list) => new() { aol = list };

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (aol is null)
        {
            Log.Warning("AO_ExecuteAOL didn't have an aol to execute!");
            yield break;
        }

        yield return ActionObjectEngine.Instance.ExecuteAOL(aol, context.eventTarget, context.optionalParameters);
    }

    public override bool CanRunAsync() => true;

    public override void DoSaveRestore(ActionObjectExecuteContext context) => aol?.DoSaveRestore(context);

    public override void CheckUse(ScriptCheck script) => script.Visit(aol);

    public void Check(ContentCheck check) => check.Require(aol is not null, "AO_ExecuteAOL needs 'aol'");
}
