/*
 * Turns each call into an entry, keeps it in a queue that belongs to the running game, then hands
 * it to the host. Every level goes through Write, which needs a current game, because PerGame
 * finds the queue through it.
 */
using System.Diagnostics;

namespace Vernholt.Engine;

/// <summary>The game's log. It goes to the host, and its latest entries are kept for bug reports.</summary>
public static class Log
{
    private const int KeptEntries = 1000;

    /// <summary>The latest entries, oldest first.</summary>
    public static IReadOnlyCollection<LogEntry> Recent => PerGame<State>.Value.Recent;

    public static void Message(string text, EngineObject? about = null) => Write(LogLevel.Message, text, about);

    public static void Warning(string text, EngineObject? about = null) => Write(LogLevel.Warning, text, about);

    public static void Error(string text, EngineObject? about = null) => Write(LogLevel.Error, text, about);

    /// <summary>Logs an error with its stack.</summary>
    public static void Exception(Exception exception, EngineObject? about = null) =>
        Error(exception is ContentException ? exception.Message : exception.ToString(), about);

    private static void Write(LogLevel level, string text, EngineObject? about)
    {
        // Only errors carry a stack. Skipping two frames leaves out Write and Error, so the trace
        // starts at whoever called Error.
        var entry = new LogEntry(level, text, about?.ToString(), Clock.RealNow)
        {
            StackTrace = level == LogLevel.Error ? new StackTrace(skipFrames: 2).ToString() : "",
        };
        var recent = PerGame<State>.Value.Recent;
        // A full queue drops its oldest entry first, so it never holds more than 1000.
        if (recent.Count == KeptEntries)
        {
            recent.Dequeue();
        }

        recent.Enqueue(entry);
        App.Host.WriteLog(entry);
    }

    private sealed class State
    {
        public readonly Queue<LogEntry> Recent = new();
    }
}
