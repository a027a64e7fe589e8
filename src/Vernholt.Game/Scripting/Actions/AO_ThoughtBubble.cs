namespace Vernholt.Game;

/// <summary>Shows the guide's thought bubble, with what a camera sees in it.</summary>
public sealed class AO_ThoughtBubble : InstantAction
{
    public string creatureParameterName = GlobalObjectVariables.CreatureName;

    /// <summary>The camera that is switched on for as long as the bubble shows.</summary>
    public string hintCameraParameterName = GlobalObjectVariables.CameraName;

    public Vector3 positionOffsetWorld;

    /// <summary>Seconds; 0 keeps it until it is ended.</summary>
    public float lifetime;

    public override void CheckUse(ScriptCheck script)
    {
        script.Find<GuideCreature>(creatureParameterName);
        script.Find<Camera>(hintCameraParameterName);
    }

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, creatureParameterName)?.Get<GuideCreature>() is not { } creature)
        {
            Log.Message("Couldn't find guide creature in AO_ThoughtBubble");
        }
        else if (FindSceneObject(context, hintCameraParameterName)?.Get<Camera>() is not { } camera)
        {
            Log.Message("Couldn't find camera in AO_ThoughtBubble");
        }
        else
        {
            creature.DoCustomThoughtBubble(camera, positionOffsetWorld, lifetime, textMode: false);
        }
    }
}
