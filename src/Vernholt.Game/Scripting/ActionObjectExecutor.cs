namespace Vernholt.Game;

/// <summary>
/// A script placed in a scene. It runs when asked or on the pointer's events, notes in the save that it has, and puts
/// its lasting effects back when the scene is next loaded.
/// </summary>
public sealed class ActionObjectExecutor : ScriptObjectBase, IChecked
{
    private const int SequenceIndex = -1;

    /// <summary>All must hold for the sequence to run. The triggers have none.</summary>
    public ActionObjectCondition[] conditions = [];

    public ActionListParameterPair?[] actionListSequence = [];

    /// <summary>It is never restored, and never counts as something left to do.</summary>
    public bool nonPersistent;

    /// <summary>The restore passes over the lists whose own conditions fail.</summary>
    public bool checkConditionsOnSaveRestore;

    public EventTrigger[] eventTriggers = [];

    private bool restoredSaveState;
    private bool executedAnyEvents;

    public static int globalExecutorsRunning => PerGame<State>.Value.ExecutorsRunning;

    public static Dictionary<string, ActionObjectExecutor> allExecutors => PerGame<State>.Value.Executors;

    public string SaveKey() => Owner.SceneName + Name;

    /// <summary>The key of the trigger at that index, or with -1 that of the sequence.</summary>
    public string SaveKey(int index) => $"{SaveKey()}{index}";

    public bool IsUnlocked() => HasRun(SequenceIndex);

    public bool IsRestored() => restoredSaveState;

    public bool HasExecutedAnyEvents() => executedAnyEvents;

    /// <summary>Runs the sequence, also if it has run before; null when it does not run.</summary>
    public Routine? Execute()
    {
        if (actionListSequence.Length == 0)
        {
            Log.Error("ActionObjectExecutor didn't have an actionListSequence!", Owner);
            return null;
        }

        return ActionObjectEngine.CheckConditions(conditions, this) ? Run(SequenceIndex, actionListSequence) : null;
    }

    public void NotifyEventTriggered(GameplayEventType type)
    {
        for (var i = 0; i < eventTriggers.Length; i++)
        {
            if (eventTriggers[i].eventType == type)
            {
                Run(i, eventTriggers[i].Lists);
            }
        }
    }

    /// <summary>Once in its life. <paramref name="forceUnlock"/> restores the sequence even if it never ran.</summary>
    public void RestoreFromSave(bool forceUnlock)
    {
        if (nonPersistent || restoredSaveState)
        {
            return;
        }

        restoredSaveState = true;
        var hasRun = IsUnlocked();
        if (hasRun || forceUnlock)
        {
            executedAnyEvents = true;
            ActionObjectEngine.ExecuteAOLSaveRestore(actionListSequence, this, checkConditionsOnSaveRestore);
            if (!hasRun)
            {
                SaveGame.SetInt(SaveKey(SequenceIndex), 1, false);
            }
        }

        for (var i = 0; i < eventTriggers.Length; i++)
        {
            if (HasRun(i))
            {
                ActionObjectEngine.ExecuteAOLSaveRestore(eventTriggers[i].Lists, this, checkConditions: false);
                executedAnyEvents = true;
            }
        }
    }

    /// <summary>Forgets that the sequence has run.</summary>
    public void Relock()
    {
        SaveGame.SetInt(SaveKey(SequenceIndex), 0, false);
        executedAnyEvents = false;
    }

    public void Check(ContentCheck check)
    {
        check.Require(
            actionListSequence.Length + eventTriggers.Length > 0, $"the executor '{Name}' has nothing to run");
        check.Require(
            nonPersistent
                || !check.InScene<ActionObjectExecutor>().Exists(other => other != this && other.Name == Name),
            $"another executor of the scene is called '{Name}', and the name makes the save key");
        new ScriptCheck(check, Owner).Run(actionListSequence);
        foreach (var trigger in eventTriggers)
        {
            check.Require(
                trigger.eventType is GameplayEventType.OnMouseClick or GameplayEventType.OnMouseEnter
                    or GameplayEventType.OnMouseExit,
                $"{trigger.eventType} never reaches an executor: only OnMouseClick, OnMouseEnter and OnMouseExit do");
            check.Require(Get<Collider>() is not null, $"'{Name}' needs a collider of its own for its triggers");
            new ScriptCheck(check, Owner).Run(trigger.Lists);
        }
    }

    protected override void OnPointerDown()
    {
        if (MetaWorldCamera.Instance is not { IsDoingBlend: true })
        {
            NotifyPointer(GameplayEventType.OnMouseClick);
        }
    }

    protected override void OnPointerEnter() => NotifyPointer(GameplayEventType.OnMouseEnter);

    protected override void OnPointerExit() => NotifyPointer(GameplayEventType.OnMouseExit);

    private void NotifyPointer(GameplayEventType type)
    {
        if (!WorldInteraction.IsNonInteractiveMode)
        {
            NotifyEventTriggered(type);
        }
    }

    private bool HasRun(int index) => SaveGame.GetInt(SaveKey(index), 0) == 1;

    // It counts as run from its first frame, so that a quit in mid-script restores the script's end.
    private Routine Run(int index, ActionListParameterPair?[] sequence)
    {
        executedAnyEvents = true;
        SaveGame.SetInt(SaveKey(index), 1, true);
        return ActionObjectEngine.Instance.StartSequence(sequence, this);
    }

    /// <summary>A sequence that runs when the pointer presses, enters or leaves the executor's object.</summary>
    public struct EventTrigger
    {
        public GameplayEventType eventType;

        /// <summary>Absent where the content gives the trigger no lists.</summary>
        public ActionListParameterPair?[]? aols;

        /// <summary>The lists, none where the content gives none: such a trigger only marks itself as run.</summary>
        public readonly ActionListParameterPair?[] Lists => aols ?? [];
    }

    private sealed class State
    {
        public readonly Dictionary<string, ActionObjectExecutor> Executors = [];

        public int ExecutorsRunning { get; set; }
    }
}
