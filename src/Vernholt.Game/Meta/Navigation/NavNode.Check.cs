/*
 * Checks the navigation graph's content: unique names, no circles, a way back from each target,
 * and points and arrows that are wired to their node.
 */
namespace Vernholt.Game;

public sealed partial class NavNode : IChecked
{
    public void Check(ContentCheck check)
    {
        check.Require(
            !check.InScene<NavNode>().Exists(other => other != this && other.Name == Name),
            $"another node of the scene is called '{Name}', and the name makes the save key");
        check.Require(IsTreeFrom(null, []), $"the ways from '{Name}' run in a circle, but the graph is a tree");
        foreach (var connection in connections)
        {
            check.Require(
                connection is { targetNode: not null, arrowObject: not null },
                "a connection needs its targetNode and its arrowObject",
                connection);
            // A missing target passes here, because the check above has already reported it.
            check.Require(
                connection.targetNode is not { } next
                    || Array.Exists(next.connections, back => back.targetNode == this),
                $"'{connection.targetNode?.Name}' has no connection back to '{Name}', so the player would be stranded",
                connection);
        }

        // The node notifies the points in its array, so a child left out would not hear of the
        // camera's coming or going.
        foreach (var point in Owner.GetAllInChildren<PointOfInterest>(includeInactive: true))
        {
            check.Require(
                pointsOfInterest.Contains(point), $"'{point.Name}' is missing from the pointsOfInterest of '{Name}'");
        }

        // With no connection an arrow never gets its Init from the node; with two, the later Init
        // would replace the first.
        foreach (var arrow in Owner.GetAllInChildren<MetaArrow>(includeInactive: true))
        {
            check.Require(
                connections.Count(connection => connection.arrowObject == arrow) == 1,
                $"the arrow '{arrow.Name}' must belong to exactly one connection of '{Name}'");
        }
    }

    /// <summary>
    /// Fails when a node is reached twice. In a ring A, B, C the walk comes from C to A, which is
    /// already in the set. The step back to the previous node is skipped, since ways run in both
    /// directions.
    /// </summary>
    private bool IsTreeFrom(NavNode? previous, HashSet<NavNode> seen) => seen.Add(this) && Array.TrueForAll(
        connections,
        connection => connection.targetNode is not { } next || next == previous || next.IsTreeFrom(this, seen));
}
