namespace Vernholt.Engine;

/// <summary>
/// A named thing in a scene: a transform, its components and its children. A template is an inert one.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> components = [];

    /// <summary>Makes an empty, active object in the open scene, at its parent's origin.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, active: true)
    {
        Transform.SetParent(parent, keepWorldPose: false);
        EnterScene(parent?.Owner.SceneName ?? Scenes.ActiveName);
    }

    /// <summary>Makes an inert object, which nothing runs, finds or draws until it enters a scene.</summary>
    internal SceneObject(string name, bool active)
    {
        Name = name;
        IsActive = active;
        Transform = new Transform { Owner = this };
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31: bit <c>1 &lt;&lt; Layer</c> of the masks of cameras and ray casts.</summary>
    public int Layer { get; set; }

    /// <summary>Its own switch, whatever its parents' say.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether it is in a scene and it and all its parents are switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsTemplate => SceneName is null;

    /// <summary>The scene that it was loaded with or made in; null for a template.</summary>
    public string? SceneName { get; private set; }

    /// <summary>Its components in the order they were added, without the transform.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Its name and those of its parents, as in "Home/Board/Tile".</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Owner.Path}/{Name}" : Name;

    internal bool IsKept { get; private set; }

    /// <summary>Set as its destruction begins: its last hooks can neither switch it on nor move it to safety.</summary>
    internal bool IsDoomed { get; private set; }

    public void SetActive(bool active)
    {
        if (active != IsActive && !IsDoomed)
        {
            IsActive = active;
            RefreshActivity();
        }
    }

    /// <summary>Adds a component; <paramref name="setUp"/> sets its fields before any of its hooks runs.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.UpdateRunning();
        component.RunPendingHooks();
        return component;
    }

    /// <summary>Lets it, with its children, outlive the loading of another scene while it has no parent.</summary>
    public void KeepAcrossLoads() => IsKept = true;

    /// <summary>Destroys it at the end of this frame, or of the one <paramref name="delay"/> game seconds on.</summary>
    public void Destroy(float delay = 0) => GameRuntime.Current.Graph.DestroyLater(this, delay);

    /// <summary>Destroys it and its children before the call returns.</summary>
    public void DestroyNow()
    {
        if (IsTemplate)
        {
            throw new InvalidOperationException($"The template {Path} cannot be destroyed.");
        }

        if (IsDoomed)
        {
            return;
        }

        var doomed = new List<SceneObject>();
        CollectTree(doomed);
        doomed.ForEach(static member => member.IsDoomed = true);
        RefreshActivity();

        // All hooks run first, so that each still finds the rest of the tree alive.
        foreach (var component in doomed.SelectMany(static member => member.components).ToList())
        {
            component.Shutdown();
        }

        Transform.Unlink();
        MarkDestroyed();
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.Owner = this;
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Brings an inert tree to life: its created and enabled hooks have run when this returns.</summary>
    internal void EnterScene(string sceneName)
    {
        JoinScene(sceneName);
        RefreshActivity();
    }

    internal void JoinScene(string sceneName)
    {
        SceneName = sceneName;
        if (Transform.Parent is null)
        {
            GameRuntime.Current.Graph.Roots.Add(this);
        }

        foreach (var child in Transform.Children)
        {
            child.Owner.JoinScene(sceneName);
        }
    }

    /// <summary>
    /// Works out which objects of the tree are active now, and only then runs hooks, so that a hook finds every
    /// object that was switched on together with its own.
    /// </summary>
    internal void RefreshActivity()
    {
        if (ShouldBeActive() != IsActiveInScene)
        {
            var changed = new List<Component>();
            UpdateActivity(changed);
            changed.ForEach(static component => component.RunPendingHooks());
        }
    }

    internal void UpdateActivity(List<Component> changed)
    {
        if (ShouldBeActive() == IsActiveInScene)
        {
            return;
        }

        IsActiveInScene = !IsActiveInScene;
        foreach (var component in components)
        {
            component.UpdateRunning();
            changed.Add(component);
        }

        foreach (var child in Transform.Children)
        {
            child.Owner.UpdateActivity(changed);
        }
    }

    internal void CollectTree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in Transform.Children)
        {
            child.Owner.CollectTree(into);
        }
    }

    private bool ShouldBeActive() =>
        IsActive && !IsDoomed && !IsTemplate && Transform.Parent is not { Owner.IsActiveInScene: false };

    private void MarkDestroyed()
    {
        IsDoomed = IsDestroyed = Transform.IsDestroyed = true;
        components.ForEach(static component => component.IsDestroyed = true);
        foreach (var child in Transform.Children)
        {
            child.Owner.MarkDestroyed();
        }
    }
}
