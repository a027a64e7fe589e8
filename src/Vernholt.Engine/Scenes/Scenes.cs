using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>Loads scenes from <c>content/scenes</c> and searches the open ones, always in a fixed order.</summary>
public static class Scenes
{
    /// <summary>The scene last loaded as the only one; new objects belong to it.</summary>
    public static string ActiveName => PerGame<State>.Value.ActiveName;

    public static ReadOnlySpan<SceneObject> Roots => CollectionsMarshal.AsSpan(Graph.Roots);

    private static SceneGraph Graph => GameRuntime.Current.Graph;

    /// <summary>
    /// Loads a scene at the start of the next frame: beside the open ones when <paramref name="additive"/>, else in
    /// place of every object that is not kept.
    /// </summary>
    public static SceneLoad Load(string name, bool additive = false)
    {
        var load = new SceneLoad(name, additive);
        PerGame<State>.Value.Pending.Enqueue(load);
        return load;
    }

    /// <summary>Builds a scene for its next load, inert. Faults are left to be reported by that load.</summary>
    public static void Prepare(string name) =>
        ContentException.Ignore(() => PerGame<State>.Value.Prepared[name] = Build(name));

    /// <summary>The running components of a type, at no cost. Do not switch any on or off while walking them.</summary>
    public static ReadOnlySpan<T> Running<T>()
        where T : class => CollectionsMarshal.AsSpan(Graph.Running<T>());

    /// <summary>The first running component of a type.</summary>
    public static T? Find<T>()
        where T : class => Running<T>() is [var first, ..] ? first : null;

    /// <summary>The components of a type on active objects, or on all objects, in scene order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots)
        {
            if (includeInactive || root.IsActiveInScene)
            {
                root.Collect(found, includeInactive);
            }
        }

        return found;
    }

    /// <summary>The first object of that name in scene order.</summary>
    public static SceneObject? FindByName(string name, bool includeInactive = false)
    {
        foreach (var root in Roots)
        {
            if (Search(root) is { } found)
            {
                return found;
            }
        }

        return null;

        SceneObject? Search(SceneObject item)
        {
            if (!includeInactive && !item.IsActiveInScene)
            {
                return null;
            }

            var match = item.Name == name ? item : null;
            for (var i = 0; match is null && i < item.Transform.Children.Length; i++)
            {
                match = Search(item.Transform.Children[i].Owner);
            }

            return match;
        }
    }

    public static List<SceneObject> FindByTag(string tag) =>
        [.. FindAll<Transform>().Select(found => found.Owner).Where(found => found.Tag == tag)];

    internal static void FinishLoads()
    {
        var state = PerGame<State>.Value;
        for (var count = state.Pending.Count; count > 0; count--)
        {
            var load = state.Pending.Dequeue();
            try
            {
                Open(load, state);
            }
            catch (ContentException fault)
            {
                Log.Exception(fault);
            }

            load.IsDone = true;
        }
    }

    private static List<SceneObject> Build(string name) => GameRuntime.Current.Content.BuildScene($"scenes/{name}");

    private static void Open(SceneLoad load, State state)
    {
        // Built first: a scene with a fault in it leaves the open ones as they are.
        var roots = state.Prepared.Remove(load.Name, out var prepared) ? prepared : Build(load.Name);
        if (!load.Additive)
        {
            // Going away can make objects, which belong to the old scene too.
            while (Graph.Roots.Find(static root => !root.IsKept) is { } old)
            {
                old.DestroyNow();
            }

            state.ActiveName = load.Name;
        }

        var switchedOn = new List<Component>();
        roots.ForEach(root => root.JoinScene(load.Name));
        roots.ForEach(root => root.UpdateActivity(switchedOn));
        switchedOn.ForEach(static component => component.RunPendingHooks());
        Graph.StartNewComponents();
    }

    private sealed class State
    {
        public readonly Queue<SceneLoad> Pending = new();
        public readonly Dictionary<string, List<SceneObject>> Prepared = [];
        public string ActiveName = "";
    }
}
