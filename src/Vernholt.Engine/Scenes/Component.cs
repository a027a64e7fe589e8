namespace Vernholt.Engine;

/// <summary>
/// Behaviour or data attached to a <see cref="SceneObject"/>. Its public fields and settable properties are what
/// content fills in and what instantiating copies; mark those that are run-time state <see cref="TransientAttribute"/>.
/// </summary>
public abstract partial class Component : EngineObject
{
    private List<Routine>? routines;
    private bool enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    [Transient]
    public override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    /// <summary>A disabled component gets no per-frame calls; its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            UpdateRunning();
            RunPendingHooks();
        }
    }

    /// <summary>Whether it is enabled and on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    /// <summary>Runs the first step at once. On an object that is switched off or gone, nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Owner.IsActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        GameRuntime.Current.Routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>Takes this component off its object at the end of the frame.</summary>
    public void Remove() => GameRuntime.Current.Graph.DestroyLater(this, 0);

    public void RemoveNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Enabled = false;
        Shutdown();
        IsDestroyed = true;
        Owner.Detach(this);
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
