/*
 * Looks up the guide and the object to look at, gives the guide a timed look and then waits for
 * the same overrideTime. If either lookup fails, it logs an error and ends without waiting, so the
 * list goes on at once.
 */
namespace Vernholt.Game;

/// <summary>Has the guide look at an object for a while, and waits as long.</summary>
public sealed class AO_HeadLook : ActionObject
{
    public string creatureParameterName = GlobalObjectVariables.CreatureName;
    public string targetParameterName = "";
    public Vector3 targetOffsetLocalSpace;
    public float overrideTime = 1;

    /// <summary>Of several looks at once, the lowest wins.</summary>
    public int priority = 1;

    public static AO_HeadLook FromContent(string target) => new() { targetParameterName = target };

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        // An object that exists but has no GuideCreature fails here just like a missing one.
        if (FindSceneObject(context, creatureParameterName)?.Get<GuideCreature>() is not { } creature)
        {
            Log.Error("Coudn't find creature in AO_Headlook!");
        }
        else if (FindSceneObject(context, targetParameterName) is not { } target)
        {
            Log.Error(
                $"Couldn't find target for AO_HeadLook. Target name: {targetParameterName}", context.TargetObject);
        }
        else
        {
            creature.AddHeadLookOverride(target.Transform, overrideTime, priority, targetOffsetLocalSpace);
            // Nothing is read back from the creature, so the step still waits the full time when a
            // look with a lower priority number wins.
            yield return Wait.Seconds(overrideTime);
        }
    }

    public override bool CanRunAsync() => true;

    public override void CheckUse(ScriptCheck script)
    {
        script.Find<GuideCreature>(creatureParameterName);
        script.Find(targetParameterName);
    }
}
