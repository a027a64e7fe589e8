/*
 * Calls the guide creature to this place when the camera gains focus here, and tells it when focus
 * is lost. Activate checks that the guide may move and starts a routine on the action engine,
 * which plays the movement scripts if the guide is elsewhere and then the arrival scripts.
 * CreatureIsHere decides both whether to walk and whether the guide hears of the lost focus.
 */
namespace Vernholt.Game;

/// <summary>Brings the guide here when the camera arrives. Its scripts know "creature" and "creatureTarget".</summary>
public sealed class PointofInterest_CreatureMover : PointOfInterest, IChecked
{
    private const string TargetName = "creatureTarget";
    private const float HereWithin = 1;

    public ActionObjectCondition[] creatureMoveConditions = [];
    public GuideCreature? creatureToMove;

    /// <summary>Walks the guide here; skipped when it is here already.</summary>
    public ActionListParameterPair?[] movementAOLSequence = [];

    public ActionListParameterPair?[] arrivalAOLSequence = [];

    public override void OnGainedFocus()
    {
        base.OnGainedFocus();
        Activate();
    }

    public override void OnLostFocus() => Deactivate();

    public void Activate()
    {
        if (creatureToMove.IsAlive() && creatureToMove.IsUnlocked()
            && ActionObjectEngine.CheckConditions(creatureMoveConditions, this))
        {
            ActionObjectEngine.Instance.StartRoutine(DoCameraArrivalSequence());
        }
    }

    public void Deactivate()
    {
        // A guide that is still on its way, or has gone elsewhere, is not told.
        if (CreatureIsHere())
        {
            creatureToMove!.OnLostFocus();
        }
    }

    /// <summary>
    /// False for a missing guide, which is what lets Deactivate use creatureToMove without its own
    /// null test. The limit is exclusive: a distance of 0.9 is here, exactly 1 is not.
    /// </summary>
    public bool CreatureIsHere() =>
        creatureToMove.IsAlive()
            && Vector3.Distance(creatureToMove.Transform.Position, Transform.Position) < HereWithin;

    /// <summary>
    /// Checks the scripts against the same two names that DoCameraArrivalSequence passes at run
    /// time; a parameter added there belongs here too.
    /// </summary>
    public void Check(ContentCheck check) => new ScriptCheck(check, Owner)
        .With(GlobalObjectVariables.CreatureName, creatureToMove?.Owner)
        .With(TargetName, Owner)
        .Run([.. movementAOLSequence, .. arrivalAOLSequence]);

    private IEnumerator<Wait> DoCameraArrivalSequence()
    {
        List<ActionObjectParameter> parameters =
            [new(GlobalObjectVariables.CreatureName, creatureToMove?.Owner), new(TargetName, Owner)];
        if (!CreatureIsHere())
        {
            // Waiting here keeps the arrival scripts from starting before the walk has ended.
            yield return ActionObjectEngine.Instance.StartSequence(movementAOLSequence, this, parameters);
        }

        yield return ActionObjectEngine.Instance.StartSequence(arrivalAOLSequence, this, parameters);
    }
}
