namespace Vernholt.Engine;

/// <summary>What the player has done and the game has not yet seen, in order.</summary>
public sealed class InputQueue
{
    internal Queue<InputEvent> Events { get; } = new();

    public void Add(InputEvent input) => Events.Enqueue(input);
}
