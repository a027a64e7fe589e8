namespace Vernholt.Game;

/// <summary>
/// Walks a script as a run of it would, without running it, so that each action can check the objects it names. A
/// fault is reported at the action's line.
/// </summary>
public sealed class ScriptCheck
{
    private readonly ContentCheck check;
    private readonly SceneObject? target;
    private readonly Dictionary<string, EngineObject?> given = [];
    private readonly Stack<ActionObject> visiting = new();
    private ActionObjectParameter[] stepParameters = [];

    /// <param name="check">The check of whatever starts the script.</param>
    /// <param name="target">What the script runs for; null when only the running game knows.</param>
    public ScriptCheck(ContentCheck check, SceneObject? target) => (this.check, this.target) = (check, target);

    /// <summary>How many holds on cinematic mode the script has at this point.</summary>
    public int CinematicHolds { get; set; }

    /// <summary>Every action met so far.</summary>
    public List<ActionObject> Visited { get; } = [];

    /// <summary>Declares a name that the caller or an earlier action gives; null for an object not known yet.</summary>
    public ScriptCheck With(string name, EngineObject? value = null)
    {
        given[name] = value;
        return this;
    }

    public void Run(ActionObjectList? list) => Run([new ActionListParameterPair { actionList = list }]);

    public void Run(ActionListParameterPair?[] sequence)
    {
        foreach (var step in sequence)
        {
            stepParameters = step?.optionalParameters ?? [];
            Visit(step?.actionList);
        }

        check.Require(
            CinematicHolds <= 0,
            "this script switches cinematic mode on more often than off, which locks the player out",
            Visited.FindLast(action => action is AO_CinematicMode { setEnabled: true }));
        CinematicHolds = 0;
    }

    public void Visit(ActionObject? action)
    {
        if (action is null)
        {
            return;
        }

        if (visiting.Contains(action))
        {
            Require(false, "this script runs itself");
            return;
        }

        Visited.Add(action);
        visiting.Push(action);
        action.CheckUse(this);
        visiting.Pop();
    }

    public void Require(bool rule, string fault) =>
        check.Require(rule, target is null ? fault : $"{fault} (run for '{target.Path}')", visiting.Peek());

    /// <summary>
    /// The scene object of a parameter name; null after a fault, or when only the running game knows.
    /// </summary>
    public SceneObject? Find(string parameterName)
    {
        var parts = parameterName.Split('/', 2);
        var found = parts[0].Length == 0 ? target : FindParameter(parts[0]);
        Require(found is null or SceneObject, $"'{parts[0]}' is not a scene object");
        if (parts is not [_, var path] || found is not SceneObject parent)
        {
            return found as SceneObject;
        }

        var child = parent.FindChild(path);
        Require(child is not null, $"'{parent.Name}' has no child '{path}'");
        return child;
    }

    /// <summary>A component that the named object must have, on itself or, if so asked, below it.</summary>
    public T? Find<T>(string parameterName, bool inChildren = false)
        where T : Component
    {
        var found = Find(parameterName);
        var component = inChildren ? found?.GetInChildren<T>(includeInactive: true) : found?.Get<T>();
        Require(found is null || component is not null, $"'{found?.Name}' has no {typeof(T).Name}");
        return component;
    }

    /// <summary>What a name stands for; null after a fault, or when only the running game knows.</summary>
    public EngineObject? FindParameter(string name)
    {
        if (given.TryGetValue(name, out var value))
        {
            return value;
        }

        var found = Array.Find(stepParameters, parameter => parameter.name == name).parm
            ?? check.Everything.Select(thing => Provided(thing, name)).LastOrDefault(provided => provided is not null);
        Require(
            found is not null || name is GlobalObjectVariables.CameraName or GlobalObjectVariables.CreatureName,
            $"nothing is called '{name}' here: add it to the step's optionalParameters, or write '/{name}'");
        return found;
    }

    private static SceneObject? Provided(object thing, string name) => thing switch
    {
        RegisterGameObjectVariable variable when variable.variableName == name => variable.Owner,
        MetaWorldCamera rig when name == GlobalObjectVariables.CameraName => rig.Owner.GetInChildren<Camera>()?.Owner,
        GuideCreature creature when name == GlobalObjectVariables.CreatureName => creature.Owner,

        // The target remembers what another of its scripts spawned.
        AO_SpawnObject spawn when spawn.spawnedObjectParameterName == name => spawn.spawnPrefab,
        _ => null,
    };
}
