/*
 * Holds the links between activated monoliths in two forms that must agree: the beams in mBeams,
 * and the mConnected list of the monolith at either end. RemoveBeams updates both forms together,
 * while ClearMonoliths empties the board's own lists only. PackMonolithAgeValues renumbers the
 * ages from 0 so that they fit a byte.
 */
namespace Vernholt.Game;

// The board's activated monoliths, their beams and their ages.
public sealed partial class HexGrid
{
    private const float BeamFadeSeconds = 0.4f;

    public readonly List<MonolithBeam> mBeams = [];
    public readonly List<GamePiece_Monolith> m_ActivatedMonoliths = [];

    /// <summary>An age is about to outgrow the byte that it is saved in.</summary>
    [Transient]
    public bool monolithPackDirty;

    private static List<GamePiece_Monolith> allMonolithHelper => PerGame<MonolithScratch>.Value.All;

    public bool IsUnderBeam(GridCoordAxial cell) => mBeams.Exists(beam => beam.mCoveredTiles.Contains(cell));

    public void CheckForMonolithConnections()
    {
        // Walks a copy, so the list may change while a monolith looks for its connections.
        foreach (var monolith in m_ActivatedMonoliths.ToArray())
        {
            monolith.CheckForConnections();
        }
    }

    public void RemoveBeams(Predicate<MonolithBeam> which)
    {
        // FindAll returns a separate list, which lets the loop remove from mBeams.
        foreach (var beam in mBeams.FindAll(which))
        {
            beam.mMonoA.mConnected.Remove(beam.mMonoB);
            beam.mMonoB.mConnected.Remove(beam.mMonoA);
            mBeams.Remove(beam);
            beam.mBeam.IfAlive()?.Get<Animator>()?.SetTrigger("fade");
            beam.mBeam.IfAlive()?.Destroy(BeamFadeSeconds);
        }
    }

    /// <summary>Makes the monoliths' ages small again and keeps their order.</summary>
    public void PackMonolithAgeValues()
    {
        monolithPackDirty = false;
        var all = allMonolithHelper;
        all.Clear();
        all.AddRange(Pieces(PieceFilter.TOP).OfType<GamePiece_Monolith>());

        // Ranked before the loop overwrites the ages. Monoliths that share an activation age go on
        // sharing one: 7, 7, 250 become 0, 0, 1. Creation ages become distinct ranks, with ties
        // split in walk order.
        var activationAges = all.Select(static monolith => monolith.mActivationAge).Distinct().Order().ToList();
        foreach (var (rank, monolith) in all.OrderBy(static monolith => monolith.mCreationAge).Index())
        {
            monolith.mActivationAge = (byte)activationAges.IndexOf(monolith.mActivationAge);
            monolith.mCreationAge = (byte)rank;
        }
    }

    private void ClearMonoliths()
    {
        mBeams.ForEach(static beam => beam.mBeam.IfAlive()?.DestroyNow());
        mBeams.Clear();
        m_ActivatedMonoliths.Clear();
    }

    private sealed class MonolithScratch
    {
        public readonly List<GamePiece_Monolith> All = new(30);
    }
}
