namespace Vernholt.Game;

// Casting beams, and losing them.
public sealed partial class GamePiece_Monolith
{
    /// <summary>Sent over the board for each new beam, for the creatures under it to fly away.</summary>
    public const string BeamCreatedEvent = "BeamCreated";

    private const int BeamReach = 10;

    /// <summary>The monoliths at the other ends of its beams.</summary>
    public readonly List<GamePiece_Monolith> mConnected = [];

    public readonly List<SceneObject> beamRenders = [];

    /// <summary>Each of its line renderers is stretched from stone to stone.</summary>
    public SceneObject beamPrefab = null!;

    /// <summary>Where beams start and end, by cube direction.</summary>
    public Transform[] connectionPoints = [];

    /// <summary>The loop search's mark.</summary>
    [Transient]
    public bool visited;

    /// <summary>It has had its loop check.</summary>
    [Transient]
    public bool mProcessed;

    /// <summary>Joins the first monolith in each direction, if that is activated and of this level.</summary>
    public void CheckForConnections()
    {
        for (var direction = 0; activated && direction < GridUtilities.Directions; direction++)
        {
            var covered = new List<GridCoordAxial>();
            if (FirstMonolithToward(direction, covered) is { activated: true } other
                && other.mLevel == mLevel
                && !mConnected.Contains(other))
            {
                CastBeam(other, direction, covered);
            }
        }
    }

    /// <summary>Removes the beams that end here.</summary>
    public void CleanupBeams() => myGrid.RemoveBeams(beam => beam.EndsAt(this));

    /// <summary>Removes the beams that it stands in the way of.</summary>
    public void CheckForBrokenBeams() => myGrid.RemoveBeams(beam => beam.mCoveredTiles.Contains(gridLocation));

    private GamePiece_Monolith? FirstMonolithToward(int direction, List<GridCoordAxial> covered)
    {
        for (var steps = 1; steps <= BeamReach; steps++)
        {
            var cell = CellToward(direction, steps);
            var piece = myGrid.GetGamePieceAt(cell, getStacked: true);
            if (piece is null or { mType: PieceType.Rock or PieceType.Water or PieceType.Monolith })
            {
                return piece as GamePiece_Monolith;
            }

            covered.Add(cell);
        }

        return null;
    }

    private void CastBeam(GamePiece_Monolith other, int direction, List<GridCoordAxial> covered)
    {
        var beam = beamPrefab.Instantiate(Transform);
        foreach (var line in beam.GetAllInChildren<LineRenderer>())
        {
            line.Points = [connectionPoints[direction].Position, other.connectionPoints[direction].Position];
        }

        mConnected.Add(other);
        other.mConnected.Add(this);
        myGrid.mBeams.Add(new MonolithBeam(this, other, covered, beam));
        VernholtStats.UnlockAchievement(VernholtStats.BEAM_CREATED);
        myGrid.DispatchGameplayEvent(GameplayEventType.CustomEventName, BeamCreatedEvent);
    }
}
