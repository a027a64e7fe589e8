/*
 * Resolves a name to an object and removes it, through the grid for a piece whose grid is alive
 * and directly for anything else. Restoring a script runs the same Apply, so the object is removed
 * then too.
 */
namespace Vernholt.Game;

/// <summary>Destroys an object; a piece leaves through its grid. A list stops when its own target is gone.</summary>
public sealed class AO_DestroyObject : InstantAction
{
    public string targetParameterName = "";

    public static AO_DestroyObject FromContent(string target) => new() { targetParameterName = target };

    public override void DoSaveRestore(ActionObjectExecuteContext context) => Apply(context);

    public override void CheckUse(ScriptCheck script)
    {
        script.Find(targetParameterName);
        // An empty name stands for the list's own target. A later step that drops the cinematic
        // hold would not be reached, so the count must be down to 0 here.
        script.Require(
            targetParameterName.Length > 0 || script.CinematicHolds <= 0,
            "the list ends with its target, so switch cinematic mode off before destroying it");
    }

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameterName) is not { } target)
        {
            Log.Message(
                $"Couldn't find target for AO_DestroyObject. Target parameter name: {targetParameterName}"
                + $" Context: {context.TargetObject?.Name}");
        }
        else if (target.Get<GamePiece>()?.myGrid.IfAlive() is { } grid)
        {
            grid.DestroyGridObject(target, false, 0);
        }
        else
        {
            target.Destroy();
        }
    }
}
