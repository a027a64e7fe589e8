namespace Vernholt.Engine;

/// <summary>Game time, which the scale slows or stops, and real time, which nothing does. All in seconds.</summary>
public static class Clock
{
    /// <summary>After a stall the game carries on from where it was instead of leaping ahead.</summary>
    internal const float LongestFrame = 0.1f;

    /// <summary>Game seconds per real second from the next frame on; 0 pauses.</summary>
    public static float Scale
    {
        get => Current.Scale;
        set => Current.Scale = value;
    }

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta => Current.Delta;

    public static float RealDelta => Current.RealDelta;

    public static float Now => (float)Current.Now;

    public static float RealNow => (float)Current.RealNow;

    public static long Frame => Current.Frame;

    internal static double ExactNow => Current.Now;

    internal static double ExactRealNow => Current.RealNow;

    private static State Current => PerGame<State>.Value;

    internal static void Advance(float realSeconds)
    {
        var state = Current;
        state.Frame++;
        state.RealDelta = realSeconds;
        state.RealNow += realSeconds;
        state.Delta = MathF.Min(realSeconds, LongestFrame) * state.Scale;
        state.Now += state.Delta;
    }

    private sealed class State
    {
        public float Scale = 1;
        public float Delta;
        public float RealDelta;
        public double Now;
        public double RealNow;
        public long Frame;
    }
}
