namespace Vernholt.Game;

/// <summary>One step of a script. It is shared, read-only data: what belongs to a run lives in its context.</summary>
public abstract class ActionObject : Asset
{
    /// <summary>Every type that a script can be made of.</summary>
    public static readonly IReadOnlyList<Type> allActionTypes =
    [
        typeof(AO_ActivateDeactivate), typeof(AO_AddTurns), typeof(AO_AmbientAndPostOverride),
        typeof(AO_AmbientAndPostOverride_End), typeof(AO_AnimationTrigger), typeof(AO_CameraOverride),
        typeof(AO_CameraOverrideEnd), typeof(AO_CameraSetNode), typeof(AO_CinematicMode), typeof(AO_Delay),
        typeof(AO_DestroyObject), typeof(AO_ExecuteAOL), typeof(AO_GamePieceActionCount), typeof(AO_HeadLook),
        typeof(AO_LoadScene), typeof(AO_MoveObject), typeof(AO_PlaySound), typeof(AO_PostProcessOverride),
        typeof(AO_PostProcessEnd), typeof(AO_ScreenFade), typeof(AO_Screenshake), typeof(AO_SendMessage),
        typeof(AO_SetIsTutorial), typeof(AO_SetSaveKeyValue), typeof(AO_SpawnObject), typeof(AO_SpawnInventoryItem),
        typeof(AO_StartGame), typeof(AO_TriggerAOLExecutor), typeof(AO_SwapMaterial), typeof(AO_TextDisplay),
        typeof(AO_TextScreenOverlay), typeof(AO_ThoughtBubble), typeof(AO_ThoughtBubbleEnd), typeof(AO_UnlockItem),
        typeof(AO_UnlockNavNode), typeof(AO_UnlockScreenOverlay), typeof(AO_UnlockAchievement),
        typeof(AO_SendAnalyticsEvent), typeof(ActionObjectList),
    ];

    /// <summary>The list that holds it starts it and goes on without waiting.</summary>
    public bool runAsyncronously;

    /// <summary>A bare list among the actions is a nested list.</summary>
    public static ActionObject FromContent(List<ActionObject?> actions) => ActionObjectList.FromContent(actions);

    public override string ToString() => GetType().Name;

    public abstract IEnumerator<Wait> Execute(ActionObjectExecuteContext context);

    public virtual bool MeetsRequirements(ScriptObjectBase? target) => true;

    /// <summary>Whether it takes time, so that running it without waiting makes a difference.</summary>
    public abstract bool CanRunAsync();

    /// <summary>Puts its lasting effect back at once, when saved progress is restored.</summary>
    public virtual void DoSaveRestore(ActionObjectExecuteContext context)
    {
    }

    /// <summary>Its rules that depend on where it is used, such as that the objects it names can be found.</summary>
    public virtual void CheckUse(ScriptCheck script)
    {
    }

    /// <summary>
    /// What a script means by "name" or "name/Child/Grandchild". No name at all means the script's own target.
    /// </summary>
    public EngineObject? FindObjectFromContext(ActionObjectExecuteContext context, string parameterName)
    {
        var parts = parameterName.Split('/', 2);
        var found = parts[0].Length == 0 ? context.TargetObject : context.FindParameter(parts[0]);
        if (parts is not [_, var childPath] || found is null)
        {
            return found;
        }

        var child = (found as SceneObject)?.FindChild(childPath);
        if (child is null && found is SceneObject)
        {
            Log.Warning($"ActionObject{Name} couldn't find child of {found} called {childPath}");
        }

        return child;
    }

    protected SceneObject? FindSceneObject(ActionObjectExecuteContext context, string parameterName) =>
        FindObjectFromContext(context, parameterName) as SceneObject;

    /// <summary>Something that the action needs of the open scenes. That it is missing is logged.</summary>
    protected T? Needed<T>(T? part)
        where T : EngineObject
    {
        if (!part.IsAlive())
        {
            Log.Message($"{GetType().Name} did nothing, because there is no {typeof(T).Name}.");
        }

        return part.IfAlive();
    }

    /// <summary>What the actions of one run share.</summary>
    public sealed class ActionObjectExecuteContext(
        ScriptObjectBase? target,
        ActionObjectParameter[]? staticParameters = null,
        List<ActionObjectParameter>? callerParameters = null)
    {
        /// <summary>The object that the script runs for.</summary>
        public readonly ScriptObjectBase? eventTarget = target;

        public readonly ActionObjectParameter[]? optionalParameters = staticParameters;

        /// <summary>Given by the caller, who shares the list, or added by actions during the run.</summary>
        public List<ActionObjectParameter>? dynamicParameters = callerParameters;

        /// <summary>The target's scene object, while it exists.</summary>
        public SceneObject? TargetObject => eventTarget?.Owner.IfAlive();

        internal EngineObject? FindParameter(string name) =>
            FirstNamed(dynamicParameters, name)
            ?? eventTarget.IfAlive()?.GetNamedParameter(name).IfAlive()
            ?? FirstNamed(optionalParameters, name)
            ?? GlobalObjectVariables.GetGameVariable(name);

        private static EngineObject? FirstNamed(IEnumerable<ActionObjectParameter>? parameters, string name) =>
            parameters?.FirstOrDefault(parameter => parameter.name == name).parm.IfAlive();
    }
}
