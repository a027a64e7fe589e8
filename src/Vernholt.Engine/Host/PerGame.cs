namespace Vernholt.Engine;

/// <summary>
/// What would otherwise be a static field: one <typeparamref name="T"/> for each running game, made on first use.
/// A class keeps a private state class and reads it through <c>PerGame&lt;State&gt;.Value</c>.
/// </summary>
public static class PerGame<T>
    where T : class, new()
{
    private static readonly int Index = SlotIndices.Next();

    public static T Value => GameRuntime.Current.Slot<T>(Index);
}

file static class SlotIndices
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count);
}
