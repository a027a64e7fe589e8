namespace Vernholt.Game;

// What pieces that move or act over time have in common.
public partial class GamePiece
{
    private const float LeapSeconds = 0.3f;
    private const float LeapHeight = 0.5f;

    /// <summary>
    /// Whether a piece is in the middle of something that holds up no script, but keeps the board from being at
    /// rest: a hop, a monolith's activation, a spent wild card's last moments.
    /// </summary>
    public static bool AnyPieceSettling => Shared.Settling > 0;

    /// <summary>The piece that this one stands on.</summary>
    public GamePiece? PieceBelow => Transform.Parent?.Owner.GetInParents<GamePiece>();

    protected Animator? ModelAnimator => Owner.GetInChildren<Animator>();

    /// <summary>A point of the arc that peaks at the given height above the straight path.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Maths.Lerp(start, end, t) + (Axis.Up * (4 * height * t * (1 - t)));

    /// <summary>Stands this piece, with whatever it carries, on a piece of another cell.</summary>
    public void MoveOnto(GamePiece tile)
    {
        var center = tile.myGrid.CalculateObjectWorldPosForGridPosition(tile.gridLocation);
        Transform.Position = center with { Y = tile.Transform.Position.Y };
        tile.SetStackedGamePiece(Owner, setPosition: false);
        gridLocation = tile.gridLocation;
    }

    /// <summary>Shows a move that has already been made as a short leap.</summary>
    public Routine LeapFrom(Vector3 start) => StartRoutine(Leap(start, Transform.Position));

    /// <summary>Runs a routine on this piece and counts it in <see cref="AnyPieceSettling"/> until it ends.</summary>
    internal Routine StartSettling(IEnumerator<Wait> steps) => StartRoutine(Counted(steps));

    /// <summary>The cell that lies some steps from this piece's in a cube direction.</summary>
    protected GridCoordAxial CellToward(int direction, int steps = 1) =>
        GridUtilities.Neighbor(gridLocation, direction, steps);

    /// <summary>Takes the piece off its cell, where it stays in view.</summary>
    protected void LeaveStack() => Transform.SetParent(null);

    private static IEnumerator<Wait> Counted(IEnumerator<Wait> steps)
    {
        var shared = Shared;
        shared.Settling++;
        try
        {
            while (steps.MoveNext())
            {
                yield return steps.Current;
            }
        }
        finally
        {
            steps.Dispose();
            shared.Settling--;
        }
    }

    private IEnumerator<Wait> Leap(Vector3 start, Vector3 end)
    {
        IncrementActionCount();
        for (var time = 0f; time < LeapSeconds; time += Clock.Delta)
        {
            Transform.Position = Parabola(start, end, LeapHeight, time / LeapSeconds);
            yield return Wait.Frame;
        }

        Transform.Position = end;
        DecrementActionCount();
    }
}
