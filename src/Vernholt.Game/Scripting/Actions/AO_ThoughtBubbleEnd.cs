/*
 * Finds the guide creature by its parameter name and tells it to end the bubble, whichever action
 * began it.
 */
namespace Vernholt.Game;

/// <summary>Ends the guide's thought bubble.</summary>
public sealed class AO_ThoughtBubbleEnd : InstantAction
{
    public string creatureParameterName = GlobalObjectVariables.CreatureName;

    public static AO_ThoughtBubbleEnd FromContent(string creature) => new() { creatureParameterName = creature };

    public override void CheckUse(ScriptCheck script) => script.Find<GuideCreature>(creatureParameterName);

    protected override void Apply(ActionObjectExecuteContext context)
    {
        // An object that is not found and an object without a GuideCreature both give null here,
        // so they share one message.
        if (FindSceneObject(context, creatureParameterName)?.Get<GuideCreature>() is { } creature)
        {
            creature.EndThoughtBubble();
        }
        else
        {
            Log.Message("AO_ThoughtBubbleEnd couldn't find the guide creature.");
        }
    }
}
