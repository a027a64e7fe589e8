/*
 * Sends an operation to an object by name. Since the name is plain text, CheckUse looks it up on
 * the target's components while the content is checked. A missing target at run time is only
 * logged, and the list goes on.
 */
namespace Vernholt.Game;

/// <summary>Calls a public operation without arguments on the components of an object.</summary>
public sealed class AO_SendMessage : InstantAction
{
    public string functionName = null!;
    public string targetParameterName = "";

    /// <summary>Reads "creature AOMSG_Unlock".</summary>
    public static AO_SendMessage FromContent(string line)
    {
        var (target, operation) = ShortForm.TargetAndWord(line, "an operation");
        return new AO_SendMessage { targetParameterName = target, functionName = operation };
    }

    /// <summary>
    /// The operation is sent again when the script is restored, so it has to bear being repeated.
    /// </summary>
    public override void DoSaveRestore(ActionObjectExecuteContext context) => Apply(context);

    public override void CheckUse(ScriptCheck script)
    {
        // functionName has no default, so a step that leaves it out skips the lookup.
        if (script.Find(targetParameterName) is { } target && functionName is not null)
        {
            script.Require(
                target.HasOperation(functionName), $"no component of '{target.Name}' receives '{functionName}'");
        }
    }

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameterName) is { } target)
        {
            target.Send(functionName);
        }
        else
        {
            Log.Message("Couldn't find target for AO_SendMessage");
        }
    }
}
