namespace Vernholt.Engine;

/// <summary>A game on a real host, whose frames are run by whoever holds it.</summary>
public interface IGameLoop : IDisposable
{
    event Action<LogEntry>? ErrorLogged;

    GameRuntime Runtime { get; }

    void RunFrame();
}
