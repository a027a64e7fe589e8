/*
 * Looks up an object, takes the first renderer found on it or below it, and assigns the new
 * material. Each condition that fails logs a message and leaves the renderer as it was. Restoring
 * progress runs the same Apply.
 */
namespace Vernholt.Game;

/// <summary>Gives the first renderer on or below an object another material.</summary>
public sealed class AO_SwapMaterial : InstantAction
{
    public Material newMaterial = null!;

    /// <summary>A renderer has one material, so only 0 is valid.</summary>
    public int materialIndexOnMesh;

    public string targetParameter = "";

    /// <summary>
    /// The swap is an assignment, so repeating it on restore ends in the same state as doing it
    /// once.
    /// </summary>
    public override void DoSaveRestore(ActionObjectExecuteContext context) => Apply(context);

    public override void CheckUse(ScriptCheck script)
    {
        script.Find<Renderer>(targetParameter, inChildren: true);
        // Reports a wrong index when content is checked; Apply tests it again and refuses, so
        // index 1 changes no material.
        script.Require(materialIndexOnMesh == 0, "a renderer has one material, at index 0");
    }

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameter) is not { } target)
        {
            Log.Message("Couldn't find target for AO_SwapMaterial");
        }
        else if (target.GetInChildren<Renderer>() is not { } renderer)
        {
            Log.Message("AO_SwapMaterial couldn't find a MeshComponent on target", target);
        }
        else if (materialIndexOnMesh != 0)
        {
            Log.Message($"AO_SwapMaterial had invalid material index: {materialIndexOnMesh}");
        }
        else
        {
            renderer.Material = newMaterial;
        }
    }
}
