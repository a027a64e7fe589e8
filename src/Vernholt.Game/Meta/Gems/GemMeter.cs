namespace Vernholt.Game;

/// <summary>Turns points into gems. It counts whole points, so it does not matter how they are fed in.</summary>
public sealed class GemMeter(float fill, float pointsPerGem)
{
    private readonly int capacity = Math.Max(1, (int)pointsPerGem);
    private int points = (int)MathF.Round(fill * pointsPerGem);

    public float Fill => (float)points / capacity;

    public void Add(int more) => points += more;

    /// <summary>A meter that is exactly full waits for one more point.</summary>
    public bool TryTakeGem()
    {
        if (points <= capacity)
        {
            return false;
        }

        points -= capacity;
        return true;
    }
}
