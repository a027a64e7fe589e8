/*
 * Validates the event links of a piece's definition. Check judges each link against the ones
 * before it and walks its script with one shared ScriptCheck, whose Visited list is read once the
 * loop has gathered every script.
 */
namespace Vernholt.Game;

public partial class GamePiece : IChecked
{
    /// <summary>Checks its definition's scripts as they would run for this piece.</summary>
    public virtual void Check(ContentCheck check)
    {
        var links = pieceDefinition?.eventActions ?? [];
        var script = new ScriptCheck(check, Owner);
        for (var i = 0; i < links.Length; i++)
        {
            var link = links[i];
            // Exactly one side may be true: a CustomEventName link with no name fails, and so does
            // a TurnFinished link that carries one.
            check.Require(
                (link.type == GameplayEventType.CustomEventName) != string.IsNullOrEmpty(link.customEventName),
                "a customEventName goes with the type CustomEventName, and only with it",
                link);
            check.Require(
                !links.Take(i).Any(
                    other => !other.runAsyncronously && other.Answers(link.type, link.customEventName)),
                "this link never runs: an earlier one for the same event is waited for",
                link);
            script.Run(link.AOL);
        }

        // A piece that is destroyed lets go of its count too.
        var counts = script.Visited.OfType<AO_GamePieceActionCount>().ToLookup(action => action.incrementOrDecrement);
        // One raising action is enough to demand a way down, which may lie in a different link's
        // script.
        var raise = counts[AO_GamePieceActionCount.ActionType.Increment].FirstOrDefault();
        check.Require(
            raise is null || counts.Contains(AO_GamePieceActionCount.ActionType.Decrement)
                || script.Visited.Exists(action => action is AO_DestroyObject { targetParameterName: "" }),
            $"no script of '{Name}' lowers its action count again, so the round would wait for ever",
            raise);
    }
}
