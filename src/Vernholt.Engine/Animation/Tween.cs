namespace Vernholt.Engine;

/// <summary>
/// A change over time that runs by itself from the moment it is made, starting from whatever value it finds when its
/// turn comes. It ends without completing when its target is destroyed.
/// </summary>
public sealed partial class Tween
{
    private readonly EngineObject? target;
    private readonly float seconds;
    private readonly Func<Action<float>>? begin;
    private readonly Tween[] parts;
    private Action<float>? apply;
    private Action? completed;
    private Ease ease = Ease.OutQuad;
    private bool realTime;
    private float elapsed;

    private Tween(EngineObject? target, float seconds, Func<Action<float>>? begin, params Tween[] parts)
    {
        (this.target, this.seconds, this.begin, this.parts) = (target, seconds, begin, parts);
        Running.RemoveAll(parts.Contains);
        Running.Add(this);
    }

    public bool IsDone { get; private set; }

    private static List<Tween> Running => PerGame<State>.Value.Running;

    /// <summary>Stops every tween of this target where it is.</summary>
    public static void StopAll(EngineObject target)
    {
        foreach (var tween in Running)
        {
            tween.IsDone |= tween.target == target;
        }
    }

    /// <summary>Runs the parts one after another. They keep the sequence's time, not their own.</summary>
    public static Tween Sequence(EngineObject target, params Tween[] parts) => new(target, 0, null, parts);

    public static Tween Pause(float seconds) => new(null, seconds, null);

    public static Tween Call(Action action) => Pause(0).OnComplete(action);

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween WithEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Goes on while the game is paused.</summary>
    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Leaves the value where it is and completes nothing.</summary>
    public void Stop() => IsDone = true;

    internal static void AdvanceAll()
    {
        var state = PerGame<State>.Value;

        // Callbacks make new tweens, and sequences take theirs out of the list, so walk a copy.
        state.Pass.AddRange(state.Running);
        foreach (var tween in state.Pass)
        {
            try
            {
                tween.Advance(tween.realTime ? Clock.RealDelta : Clock.Delta);
            }
            catch (Exception exception)
            {
                tween.Stop();
                Log.Exception(exception, tween.target);
            }
        }

        state.Pass.Clear();
        state.Running.RemoveAll(static tween => tween.IsDone);
    }

    /// <returns>The time that it had no use for.</returns>
    private float Advance(float time)
    {
        IsDone |= target is { IsDestroyed: true };
        foreach (var part in parts)
        {
            time = IsDone ? time : part.Advance(time);
            if (!part.IsDone)
            {
                return 0;
            }
        }

        if (IsDone)
        {
            return time;
        }

        elapsed += time;
        apply ??= begin?.Invoke();
        apply?.Invoke(elapsed < seconds ? ease.Apply(elapsed / seconds) : 1);
        if (elapsed < seconds)
        {
            return 0;
        }

        IsDone = true;
        completed?.Invoke();
        return elapsed - seconds;
    }

    private sealed class State
    {
        public readonly List<Tween> Running = [];
        public readonly List<Tween> Pass = [];
    }
}
