namespace Vernholt.Game;

/// <summary>The hook for automated runs on many devices: in a scene, it starts the sequence once a run.</summary>
public sealed class DeviceFarmTesting : Component
{
    public static DeviceFarmTesting? _instance => Shared.Instance.IfAlive();

    /// <summary>Whether the sequence has been started in this run.</summary>
    public static bool initalized => Shared.Started;

    private static State Shared => PerGame<State>.Value;

    public static void startTesting()
    {
        Shared.Started = true;
        _instance?.StartRoutine(TestSequence());
    }

    protected override void OnStart()
    {
        Shared.Instance = this;
        if (!initalized)
        {
            startTesting();
        }

        Owner.KeepAcrossLoads();
    }

    /// <summary>Where the steps of such a run go.</summary>
    private static IEnumerator<Wait> TestSequence()
    {
        yield return Wait.Frame;
    }

    private sealed class State
    {
        public DeviceFarmTesting? Instance;
        public bool Started;
    }
}
