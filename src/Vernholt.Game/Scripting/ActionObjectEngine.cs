using Context = Vernholt.Game.ActionObject.ActionObjectExecuteContext;

namespace Vernholt.Game;

/// <summary>
/// The host that every script runs on, so that a script outlives the object and scene that started it.
/// </summary>
public sealed class ActionObjectEngine : Component
{
    /// <summary>Made on first use, and again after a game reset.</summary>
    public static ActionObjectEngine Instance
    {
        get
        {
            var state = PerGame<State>.Value;
            if (!state.instance.IsAlive())
            {
                state.instance = new SceneObject("ActionObject Manager").Add<ActionObjectEngine>();
                state.instance.Owner.KeepAcrossLoads();
            }

            return state.instance;
        }
    }

    /// <summary>How many sequences of <see cref="ExecuteAOLListWithParameters"/> are running.</summary>
    public static int globalAOLListsRunning
    {
        get => PerGame<State>.Value.SequencesRunning;
        private set => PerGame<State>.Value.SequencesRunning = value;
    }

    public static bool CheckConditions(ActionObjectCondition[]? conditions, ScriptObjectBase? target) =>
        conditions is null || Array.TrueForAll(conditions, condition => condition.Evaluate(target));

    /// <summary>Puts back the lasting effects of a sequence before the call returns.</summary>
    public static void ExecuteAOLSaveRestore(
        ActionListParameterPair?[] sequence, ScriptObjectBase? target, bool checkConditions)
    {
        foreach (var step in sequence)
        {
            if (step?.actionList is { } list && (!checkConditions || list.MeetsRequirements(target)))
            {
                list.DoSaveRestore(new Context(target, step.optionalParameters));
            }
        }
    }

    public Routine ExecuteAOL(
        ActionObjectList list,
        ScriptObjectBase? target,
        ActionObjectParameter[]? optionalParameters = null,
        List<ActionObjectParameter>? dynamicParameters = null) =>
        StartRoutine(list.Execute(new Context(target, optionalParameters, dynamicParameters)));

    /// <summary>
    /// Starts the links for an event up to the first that is waited for, and hands back that one's run.
    /// </summary>
    public Routine? ExecuteAOLForGameplayEvent(
        GameplayEventType type,
        IReadOnlyList<GameplayEventActionLink> links,
        ScriptObjectBase target,
        string? customEventName)
    {
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            if (!link.Answers(type, customEventName))
            {
                continue;
            }

            if (link.AOL is null)
            {
                Log.Message(
                    $"ExecuteAOLForGameplayEvent encountered null AOL reference at index {i}"
                    + $" for target object: {target}",
                    target.Owner);
                continue;
            }

            var running = ExecuteAOL(link.AOL, target);
            if (!link.runAsyncronously)
            {
                return running;
            }
        }

        return null;
    }

    /// <summary>Runs the steps of a sequence in order. Start it on the host.</summary>
    public IEnumerator<Wait> ExecuteAOLListWithParameters(
        ActionListParameterPair?[] sequence,
        ScriptObjectBase? target,
        List<ActionObjectParameter>? dynamicParameters = null)
    {
        globalAOLListsRunning++;
        try
        {
            foreach (var step in sequence)
            {
                if (step?.actionList is { } list)
                {
                    var running = ExecuteAOL(list, target, step.optionalParameters, dynamicParameters);
                    if (!step.runAsyncronously)
                    {
                        yield return running;
                    }
                }
            }
        }
        finally
        {
            // Also when a game reset destroys the host in mid-sequence.
            globalAOLListsRunning--;
        }
    }

    /// <summary>Starts a sequence on the host.</summary>
    public Routine StartSequence(
        ActionListParameterPair?[] sequence,
        ScriptObjectBase? target,
        List<ActionObjectParameter>? dynamicParameters = null) =>
        StartRoutine(ExecuteAOLListWithParameters(sequence, target, dynamicParameters));

    /// <summary>Runs lists one after another with one context between them.</summary>
    public void ExecuteAOLSequence(
        ActionObjectList?[] lists,
        ScriptObjectBase? target,
        ActionObjectParameter[]? optionalParameters = null,
        List<ActionObjectParameter>? dynamicParameters = null) =>
        StartRoutine(DoExecuteAOLSequence(lists, new Context(target, optionalParameters, dynamicParameters)));

    private IEnumerator<Wait> DoExecuteAOLSequence(ActionObjectList?[] lists, Context context)
    {
        foreach (var list in lists.OfType<ActionObjectList>())
        {
            yield return StartRoutine(list.Execute(context));
        }
    }

    private sealed class State
    {
        public ActionObjectEngine? instance;
        public int SequencesRunning;
    }
}
