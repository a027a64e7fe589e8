namespace Vernholt.Game;

/// <summary>
/// Sets one parameter of the animator on or below an object, and may wait for a state to play through.
/// </summary>
public sealed class AO_AnimationTrigger : ActionObject
{
    private const float WarnAfterSeconds = 1;

    public string targetParameterName = "";

    // Only the first of these four that has a name is set.
    public string triggerName = "";
    public string booleanName = "";
    public bool booleanValue;
    public string floatName = "";
    public float floatValue;
    public string integerName = "";
    public int integerValue;

    /// <summary>A state to wait for: until it has begun, and then until it is over.</summary>
    public string waitForStateToExit = "";

    /// <summary>Disables the animator when that state is over.</summary>
    public bool disableAnimatorStateExit;

    private string? ParameterName => Array.Find([triggerName, booleanName, floatName, integerName], name => name != "");

    /// <summary>Reads "door open": a target and a trigger.</summary>
    public static AO_AnimationTrigger FromContent(string line)
    {
        var (target, trigger) = ShortForm.TargetAndWord(line, "a trigger");
        return new AO_AnimationTrigger { targetParameterName = target, triggerName = trigger };
    }

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameterName) is not { } target)
        {
            Log.Message(
                $"Couldn't find target for AO_AnimationTrigger: {targetParameterName}", context.eventTarget.IfAlive());
            yield break;
        }

        if (SetParameter(target) is not { } animator)
        {
            Log.Error("Couldn't find animator for AO_AnimationTrigger!");
            yield break;
        }

        if (waitForStateToExit.Length == 0)
        {
            yield break;
        }

        // An animator that is switched off or destroyed never moves on, so neither wait outlasts its running.
        yield return Wait.Frame;
        var waited = 0f;
        while (animator.IsRunning && animator.StateName != waitForStateToExit)
        {
            waited += Clock.Delta;
            if (waited > WarnAfterSeconds)
            {
                Log.Message(
                    $"Warning: waited more than 1 second for animation state called {waitForStateToExit} to start.");
            }

            yield return Wait.Frame;
        }

        yield return Wait.Until(() => !animator.IsRunning || animator.StateName != waitForStateToExit);
        if (disableAnimatorStateExit && animator.IsRunning)
        {
            animator.Enabled = false;
        }
    }

    public override bool CanRunAsync() => true;

    /// <summary>What the guide once did is not played again.</summary>
    public override void DoSaveRestore(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameterName) is { } target
            && target.GetInChildren<GuideCreature>(includeInactive: true) is null)
        {
            SetParameter(target);
        }
    }

    public override void CheckUse(ScriptCheck script)
    {
        if (script.Find<Animator>(targetParameterName, inChildren: true) is not { Controller: { } controller } animator)
        {
            return;
        }

        script.Require(
            ParameterName is null || controller.HasParameter(ParameterName),
            $"the animator of '{animator.Name}' has no parameter '{ParameterName}'");
        if (waitForStateToExit.Length > 0)
        {
            var state = controller.States.GetValueOrDefault(waitForStateToExit);
            script.Require(state is not null, $"the animator of '{animator.Name}' has no state '{waitForStateToExit}'");
            script.Require(
                state is not { Next: null, Transitions: [] }
                    || controller.FromAny.Any(way => way.To != waitForStateToExit),
                $"nothing leads out of the state '{waitForStateToExit}', so this would wait for ever");
        }
    }

    private Animator? SetParameter(SceneObject target)
    {
        if (target.GetInChildren<Animator>() is not { } animator)
        {
            Log.Message($"Couldn't find animator component for target of AO_AnimationTrigger :{target}");
            return null;
        }

        animator.KeepsState = true;
        animator.Enabled = true;
        if (triggerName.Length > 0)
        {
            animator.SetTrigger(triggerName);
        }
        else if (booleanName.Length > 0)
        {
            animator.SetBool(booleanName, booleanValue);
        }
        else if (floatName.Length > 0)
        {
            animator.SetFloat(floatName, floatValue);
        }
        else if (integerName.Length > 0)
        {
            animator.SetFloat(integerName, integerValue);
        }

        return animator;
    }
}
