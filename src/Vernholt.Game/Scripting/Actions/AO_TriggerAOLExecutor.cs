/*
 * Finds an object by name in the scenes, starts its executor, and yields what that returns so this
 * list resumes after the other sequence. The name is looked up at each run, and a failed lookup
 * logs a message and ends without waiting.
 */
namespace Vernholt.Game;

/// <summary>Runs the executor on the active object of that name, and waits for its sequence.</summary>
public sealed class AO_TriggerAOLExecutor : ActionObject, IChecked
{
    public string executorObjectName = "";

    public static AO_TriggerAOLExecutor FromContent(string name) => new() { executorObjectName = name };

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (Scenes.FindByName(executorObjectName) is not { } found)
        {
            Log.Message($"AO_TriggerAOLExecutor Couldn't find {executorObjectName}");
        }
        else if (found.Get<ActionObjectExecutor>() is not { } executor)
        {
            Log.Message("AO_TriggerAOLExecutor couldn't find ActionObjectExecutorScript", found);
        }
        else
        {
            // Execute can return null, which leaves nothing to wait for; one frame is waited
            // instead.
            yield return executor.Execute() is { } running ? running : Wait.Frame;
        }
    }

    public override bool CanRunAsync() => true;

    /// <summary>
    /// An executor of the right name with an empty sequence does not satisfy this, since it would
    /// have nothing to run.
    /// </summary>
    public void Check(ContentCheck check) => check.Require(
        check.Everything.OfType<ActionObjectExecutor>()
            .Any(executor => executor.Name == executorObjectName && executor.actionListSequence.Length > 0),
        $"there is no executor with a sequence called '{executorObjectName}'");
}
