namespace Vernholt.Engine;

/// <summary>
/// One running game: its scenes, clock, random generator and log, and the host it runs on. The static classes of the
/// engine and the game all speak to <see cref="Current"/>, so several games can share a process.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    [ThreadStatic]
    private static GameRuntime? current;

    private object?[] slots = new object?[64];

    /// <summary>Makes an empty game, current on this thread. Load a scene and call <see cref="Step"/>.</summary>
    public GameRuntime(IHost host, ContentFolder content, int seed)
    {
        Host = host;
        Content = new ContentLibrary(content);
        Random = new SeededRandom(seed);
        MakeCurrent();
    }

    public static GameRuntime Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public IHost Host { get; }

    /// <summary>Where the host puts what the player does.</summary>
    public InputQueue InputQueue { get; } = new();

    internal ContentLibrary Content { get; }

    internal SeededRandom Random { get; }

    internal SceneGraph Graph { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    public void MakeCurrent() => current = this;

    /// <summary>Stops being this thread's game, so that another thread can take it over.</summary>
    public void LeaveThread()
    {
        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>Runs one frame that comes <paramref name="realSeconds"/> after the last.</summary>
    public void Step(float realSeconds)
    {
        MakeCurrent();
        Clock.Advance(realSeconds);
        Input.BeginFrame(InputQueue);
        WidgetInput.Update();
        PointerNotices.Send();
        Scenes.FinishLoads();

        Graph.StartNewComponents();
        Graph.Run(FramePhase.Frame);
        Routines.Resume();
        Tween.AdvanceAll();
        Graph.StartNewComponents();
        Graph.Run(FramePhase.Animate);
        Graph.Run(FramePhase.Late);
        Canvas.LayOutAll();

        Host.Display.Draw();
        Routines.ResumeEndOfFrame();
        Graph.DestroyDue();
    }

    /// <summary>Tells every running component that the window gained or lost the focus.</summary>
    public void NotifyFocusChanged(bool focused) => Notify(focused ? Hook.FocusGained : Hook.FocusLost);

    /// <summary>Tells every running component that the program was put in the background, or brought back.</summary>
    public void NotifySuspended(bool suspended) => Notify(suspended ? Hook.Suspended : Hook.Resumed);

    /// <summary>The last thing a host does before an orderly exit: the game's chance to save.</summary>
    public void NotifyQuitting() => Notify(Hook.Quit);

    /// <summary>Lets go of the game as a killed process would: no hook runs.</summary>
    public void Dispose() => LeaveThread();

    internal T Slot<T>(int index)
        where T : class, new()
    {
        if (index >= slots.Length)
        {
            Array.Resize(ref slots, index * 2);
        }

        if (slots[index] is not T value)
        {
            value = new T();
            slots[index] = value;
        }

        return value;
    }

    private void Notify(Hook hook)
    {
        MakeCurrent();
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsRunning)
            {
                component.Invoke(hook);
            }
        }
    }
}
