namespace Vernholt.Engine;

/// <summary>
/// Work that spans frames, written as an iterator of <see cref="Wait"/>s and started with
/// <see cref="Component.StartRoutine"/>. However it ends, its <c>finally</c> blocks run and its waiters go on.
/// </summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private List<Routine>? waiters;
    private Wait wait;
    private long waitingSince;
    private bool stepping;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    /// <summary>Whether it has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => !IsDone && wait.Kind == WaitKind.EndOfFrame;

    /// <summary>Ends it without a further step. Its waiters go on when routines next resume.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        owner.Forget(this);

        // A routine that stops itself is still running: Step disposes it at its next yield.
        if (!stepping)
        {
            DisposeSteps();
        }
    }

    internal void ResumeIfDue(long frame)
    {
        if (!IsDone && (waitingSince < frame || wait.Kind == WaitKind.Routine) && IsWaitOver())
        {
            Step();
        }
    }

    internal void Step()
    {
        stepping = true;
        var finished = !RunToNextWait();
        stepping = false;

        if (IsDone)
        {
            DisposeSteps();
        }
        else if (finished)
        {
            Stop();
            ResumeWaiters();
        }
        else if (wait.Subject is Routine awaited)
        {
            (awaited.waiters ??= []).Add(this);
        }
    }

    private bool RunToNextWait()
    {
        try
        {
            do
            {
                if (!steps.MoveNext())
                {
                    return false;
                }

                wait = steps.Current;
            }
            while (!IsDone && wait.Kind is WaitKind.Routine or WaitKind.Condition && IsWaitOver());

            waitingSince = Clock.Frame;
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
            return false;
        }
    }

    private bool IsWaitOver() => wait.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.GameTime => Clock.ExactNow >= wait.Due,
        WaitKind.RealTime => Clock.ExactRealNow >= wait.Due,
        WaitKind.Routine => wait.Subject is not Routine { IsDone: false },
        WaitKind.Condition => Ask((Func<bool>)wait.Subject!),
        _ => false,
    };

    private bool Ask(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
            Stop();
            return false;
        }
    }

    // In the same frame, so that a chain of nested routines costs no more time than one.
    private void ResumeWaiters()
    {
        if (waiters is null)
        {
            return;
        }

        foreach (var waiter in waiters)
        {
            if (!waiter.IsDone && waiter.wait.Subject == this)
            {
                waiter.Step();
            }
        }

        waiters = null;
    }

    private void DisposeSteps()
    {
        try
        {
            steps.Dispose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
        }
    }
}
