namespace Vernholt.Engine;

public enum LogLevel
{
    Message,
    Warning,
    Error,
}

/// <summary>One line of the log: what happened, to which object, and how many real seconds after the start.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, string? About, float Time)
{
    /// <summary>The calls that led to an error; empty for the other levels.</summary>
    public string StackTrace { get; init; } = "";

    public override string ToString() => $"{Time,9:0.00} {Level,-7} {Text}{(About is null ? "" : $" [{About}]")}";
}
