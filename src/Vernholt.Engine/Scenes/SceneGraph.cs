/*
 * Keeps lists of running components by frame phase and by requested type, so that a frame need not
 * search the scene. SetRunning updates those lists whenever a component switches on or off, and
 * Run walks the list of one phase. A newly running component also waits in a queue until
 * StartNewComponents gives it its start hook; Run passes over it until then. DestroyLater only
 * queues a target, and DestroyDue destroys it once its time has come.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vernholt.Engine;

/// <summary>A game's live objects: the roots, which components are running, and what is due to be destroyed.</summary>
internal sealed class SceneGraph
{
    /// <summary>
    /// The order must match FramePhase, whose values index both this table and the phase lists.
    /// </summary>
    private static readonly (string Method, Hook Hook)[] PhaseHooks =
        [("OnFrame", Hook.Frame), ("OnAnimate", Hook.Animate), ("OnLateFrame", Hook.LateFrame)];

    private static readonly ConcurrentDictionary<Type, bool[]> PhasesByType = new();

    private readonly List<Component>[] phases = [[], [], []];
    private readonly List<Component> unstarted = [];
    private readonly List<Component> pass = [];
    private readonly Dictionary<Type, IList> runningByType = [];
    private readonly List<(EngineObject Target, double Due)> doomed = [];

    public List<SceneObject> Roots { get; } = [];

    /// <summary>
    /// The first request for a type searches the scene; after that SetRunning keeps the same list
    /// current. Callers get that live list, not a copy.
    /// </summary>
    public List<T> Running<T>()
        where T : class
    {
        if (!runningByType.TryGetValue(typeof(T), out var list))
        {
            list = Scenes.FindAll<T>().FindAll(static found => found is Component { IsRunning: true });
            runningByType[typeof(T)] = list;
        }

        return (List<T>)list;
    }

    public void SetRunning(Component component, bool running)
    {
        var takesPart = PhasesByType.GetOrAdd(component.GetType(), FindPhases);
        for (var phase = 0; phase < phases.Length; phase++)
        {
            if (takesPart[phase])
            {
                Update(phases[phase]);
            }
        }

        foreach (var (type, list) in runningByType)
        {
            if (type.IsInstanceOfType(component))
            {
                Update(list);
            }
        }

        if (running && !component.HasStarted)
        {
            unstarted.Add(component);
        }

        void Update(IList list)
        {
            if (running)
            {
                list.Add(component);
            }
            else
            {
                list.Remove(component);
            }
        }
    }

    public void StartNewComponents()
    {
        // Count is read anew each time round, so components that begin to run during a start hook
        // are started in this call too. One queued twice starts once, as StartIfNew checks
        // HasStarted.
        for (var i = 0; i < unstarted.Count; i++)
        {
            unstarted[i].StartIfNew();
        }

        unstarted.Clear();
    }

    public void Run(FramePhase phase)
    {
        // Hooks switch components on and off, so walk a copy.
        pass.AddRange(phases[(int)phase]);
        foreach (var component in pass)
        {
            // An earlier hook in this pass may have switched the component off since the copy was
            // made.
            if (component is { IsRunning: true, HasStarted: true })
            {
                component.Invoke(PhaseHooks[(int)phase].Hook);
            }
        }

        pass.Clear();
    }

    public void DestroyLater(EngineObject target, float delay)
    {
        if (target is SceneObject { IsTemplate: true })
        {
            throw new InvalidOperationException($"The template {target} cannot be destroyed.");
        }

        doomed.Add((target, Clock.ExactNow + delay));
    }

    public void DestroyDue()
    {
        // Hooks may queue more targets meanwhile; the index loop tolerates that and reaches those
        // already due.
        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i].Due <= Clock.ExactNow)
            {
                var target = doomed[i].Target;
                (target as SceneObject)?.DestroyNow();
                (target as Component)?.RemoveNow();
            }
        }

        doomed.RemoveAll(static entry => entry.Target.IsDestroyed);
    }

    /// <summary>
    /// An override changes the declaring type, so a class that overrides only OnAnimate yields
    /// false, true, false.
    /// </summary>
    private static bool[] FindPhases(Type type) => Array.ConvertAll(
        PhaseHooks,
        phase => type.GetMethod(phase.Method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!
            .DeclaringType != typeof(Component));
}
