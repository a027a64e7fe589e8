/*
 * Explore takes one action per call and returns false once nothing is left to do. Errands offers
 * what can be done now, each with the thing it concerns; NodeOf turns that into a node and
 * Garden.WayTo into a path, and the shortest path wins. Without an errand, a round is played for
 * as long as a puzzle is open or the mother is not found.
 */
namespace Vernholt.Playtest;

// What to do in the world: whatever is nearest and can be done, or else another round.
public sealed partial class Explorer
{
    /// <summary>The node with the board.</summary>
    public static NavNode Home => NodeOf(Scenes.FindAll<PointOfInterest_GameBoard>(includeInactive: true)[0]);

    /// <summary>
    /// Evaluated anew at each use, so a puzzle drops out as soon as it is unlocked.
    /// </summary>
    private static IEnumerable<PlanterCollectionUnlock> OpenPuzzles =>
        Scenes.FindAll<PlanterCollectionUnlock>(includeInactive: true)
            .Where(static puzzle => puzzle is not PCTriGridUnlock && !puzzle.GetUnlocked());

    /// <summary>Things that answer a press, and have yet to be pressed.</summary>
    private static IEnumerable<ActionObjectExecutor> Secrets =>
        Scenes.FindAll<ActionObjectExecutor>(includeInactive: true).Where(static executor =>
            NavNode.IsExecutorIncomplete(executor)
            && executor.Owner.IsActive
            && Array.Exists(executor.eventTriggers, static t => t.eventType == GameplayEventType.OnMouseClick));

    private static bool FoundMother =>
        VernholtStats.GetStat(VernholtStats.FIND_MOM, VernholtStats.StatType.CUMULATIVE) > 0;

    /// <summary>
    /// Nearest in a straight line, hidden nodes included; there must be at least one node.
    /// </summary>
    public static NavNode NodeOf(Component thing) =>
        Scenes.FindAll<NavNode>(includeInactive: true)
            .MinBy(node => Vector3.Distance(node.Transform.Position, thing.Transform.Position))!;

    private bool Explore()
    {
        if (Lesson == "Play")
        {
            GoAndPlay();
            return true;
        }

        // A null way rules an errand out, and an empty one means the player is already there. Ties
        // keep the order of Errands, so puzzles come before secrets and secrets before fruit.
        var errand = Errands()
            .Select(static errand => (errand.Do, Node: NodeOf(errand.At), Way: Garden.WayTo(NodeOf(errand.At))))
            .Where(static errand => errand.Way is not null)
            .OrderBy(static errand => errand.Way!.Count)
            .FirstOrDefault();
        // Takes only the first step; the next call chooses afresh from there.
        if (errand.Way is [var next, ..])
        {
            garden.GoTo(next);
        }
        else if (errand.Do is not null)
        {
            errand.Do();
        }
        else if (OpenPuzzles.Any() || !FoundMother)
        {
            GoAndPlay();
        }
        else
        {
            return false;
        }

        return true;
    }

    private IEnumerable<(Component At, Action Do)> Errands()
    {
        foreach (var puzzle in OpenPuzzles.Where(CanAfford))
        {
            yield return (puzzle, () => garden.Solve(puzzle));
        }

        foreach (var secret in Secrets)
        {
            yield return (secret, () => garden.ClickInWorld(secret));
        }

        // Adds up all open puzzles, even those that cannot be paid yet: 5 white gems missing and 3
        // held makes fruit worth picking.
        var needsWhite = OpenPuzzles.Sum(static puzzle => Missing(puzzle, GemSlot.White)) > garden.Held(GemSlot.White);
        foreach (var bed in Scenes.FindAll<BulbBed>(includeInactive: true))
        {
            if (needsWhite && bed.StackedGamePiece() is GamePiece_Plant_Meta fruit)
            {
                yield return (bed, () => garden.ClickInWorld(fruit));
            }
        }
    }

    /// <summary>
    /// Wanted less placed: 3 wanted and 1 laid leaves 2. Surplus gems on a table make its share
    /// negative.
    /// </summary>
    private static int Missing(PlanterCollectionUnlock puzzle, GemSlot gem) => puzzle.Tables.Sum(table =>
        table.desiredPieceTypes.Count(wanted => wanted == (PieceType)gem)
        - table.childPieces.Count(placed => placed?.mType == (PieceType)gem));

    /// <summary>
    /// Each puzzle is judged alone against the whole tray, so two may both pass though the gems
    /// suffice for one.
    /// </summary>
    private bool CanAfford(PlanterCollectionUnlock puzzle) =>
        Belongings.GemKinds.All(gem => Missing(puzzle, gem) <= garden.Held(gem));

    private void GoAndPlay()
    {
        garden.GoTo(Home);
        gardener.StartRound(garden);
    }
}
