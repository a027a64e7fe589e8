namespace Vernholt.Game;

/// <summary>Makes the node on or below an object the one that the player stands at.</summary>
public sealed class AO_CameraSetNode : InstantAction
{
    private const float TravelSeconds = 0.5f;

    public string targetParameterName = "";

    public static AO_CameraSetNode FromContent(string target) => new() { targetParameterName = target };

    public override void CheckUse(ScriptCheck script) => script.Find<NavNode>(targetParameterName, inChildren: true);

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameterName) is not { } target)
        {
            Log.Error("Couldn't find target node for AO_CameraSetNode.", context.TargetObject);
        }

        // A far node is switched off until the camera comes near.
        else if (target.GetInChildren<NavNode>(includeInactive: true) is not { } node)
        {
            Log.Error("No navnode on target for AO_CameraSetNode.", context.TargetObject);
        }
        else
        {
            Needed(MetaWorldCamera.Instance)?.ForceSetTargetNode(node, TravelSeconds);
        }
    }
}
