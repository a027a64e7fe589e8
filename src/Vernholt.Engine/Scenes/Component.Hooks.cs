namespace Vernholt.Engine;

public abstract partial class Component
{
    private bool created;
    private bool toldEnabled;
    private bool shutDown;

    internal bool HasStarted { get; private set; }

    /// <summary>Once, when its object is first active, even if the component is disabled. Its fields are set.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Whenever it begins to run.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Its first run: once, before its first per-frame call.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Each frame after the routines: for components that pose or simulate what is drawn.</summary>
    protected virtual void OnAnimate()
    {
    }

    /// <summary>Each frame after animation, just before drawing.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Whenever it ceases to run, also just before it is destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, if it was ever created. It and its object still count as alive here.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The pointer came over the collider of its object.</summary>
    protected virtual void OnPointerEnter()
    {
    }

    protected virtual void OnPointerExit()
    {
    }

    protected virtual void OnPointerDown()
    {
    }

    /// <summary>The press that began on its object was released, wherever that was.</summary>
    protected virtual void OnPointerUp()
    {
    }

    protected virtual void OnFocusChanged(bool focused)
    {
    }

    /// <summary>The program was put in the background, or brought back.</summary>
    protected virtual void OnSuspended(bool suspended)
    {
    }

    /// <summary>The program is about to exit in order; there will be no further frame.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>Brings <see cref="IsRunning"/> and the scene's lists up to date; no hook runs yet.</summary>
    internal void UpdateRunning()
    {
        var running = enabled && !IsDestroyed && Owner is { IsActiveInScene: true };
        if (running != IsRunning)
        {
            IsRunning = running;
            GameRuntime.Current.Graph.SetRunning(this, running);
        }
    }

    /// <summary>Runs the hooks that its present state calls for. Each hook may change that state again.</summary>
    internal void RunPendingHooks()
    {
        if (!created && !IsDestroyed && Owner is { IsActiveInScene: true })
        {
            created = true;
            Invoke(Hook.Create);
        }

        if (toldEnabled != IsRunning)
        {
            toldEnabled = IsRunning;
            Invoke(IsRunning ? Hook.Enable : Hook.Disable);
        }

        if (Owner is { IsActiveInScene: false })
        {
            StopAllRoutines();
        }
    }

    internal void StartIfNew()
    {
        if (IsRunning && !HasStarted)
        {
            HasStarted = true;
            Invoke(Hook.Start);
        }
    }

    internal void Shutdown()
    {
        if (created && !shutDown)
        {
            shutDown = true;
            Invoke(Hook.Destroy);
        }

        StopAllRoutines();
    }

    /// <summary>
    /// Calls a hook. What it throws is logged and goes no further, so one fault cannot stop the game.
    /// </summary>
    internal void Invoke(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.PointerEnter: OnPointerEnter(); break;
                case Hook.PointerExit: OnPointerExit(); break;
                case Hook.PointerDown: OnPointerDown(); break;
                case Hook.PointerUp: OnPointerUp(); break;
                case Hook.FocusGained or Hook.FocusLost: OnFocusChanged(hook == Hook.FocusGained); break;
                case Hook.Suspended or Hook.Resumed: OnSuspended(hook == Hook.Suspended); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
