namespace Vernholt.Engine;

/// <summary>
/// A control that holds a value. It tells of the changes that the player makes, not of those that code does.
/// </summary>
public abstract class ValueControl<T> : Control
    where T : notnull
{
    public event Action<T>? Changed;

    public Handler? OnChange { get; set; }

    private protected abstract T Held { get; set; }

    /// <summary>Sets the value as the player would.</summary>
    public void Choose(T value)
    {
        var before = Held;
        Held = value;
        var after = Held;
        if (!EqualityComparer<T>.Default.Equals(before, after))
        {
            OnChange?.Call(after);
            Changed?.Invoke(after);
        }
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        OnChange?.Check(check, Held);
    }
}
