namespace Vernholt.Playtest;

/// <summary>The last things that the player set out to do, each with the input that it came to.</summary>
internal sealed class InputTrail
{
    private const int KeptActs = 16;

    private readonly Queue<(int Frame, string Act, List<InputEvent> Inputs)> acts = [];
    private List<InputEvent> inputs = [];
    private string? latest;

    public void Begin(int frame, string act)
    {
        // A long wait would push out what led to it.
        if (act == latest && inputs.Count == 0)
        {
            return;
        }

        if (acts.Count == KeptActs)
        {
            acts.Dequeue();
        }

        acts.Enqueue((frame, latest = act, inputs = []));
    }

    public void Add(InputEvent input) => inputs.Add(input);

    public override string ToString() => string.Join('\n', acts.Select(entry =>
        $"  frame {entry.Frame}: {entry.Act} {string.Join(' ', entry.Inputs.Select(Describe))}".TrimEnd()));

    private static string Describe(InputEvent input) => input.Kind switch
    {
        InputEventKind.Down => $"+{(Key)input.Code}",
        InputEventKind.Up => $"-{(Key)input.Code}",
        InputEventKind.PointerMoved => $"({input.Value.X:0},{input.Value.Y:0})",
        _ => $"{input.Kind}({input.Value.X})",
    };
}
