/*
 * Visits what stands on the board by index into gridLookup, with the count read again at each
 * step, and hands each object or piece to a callback. The filter overload starts from roots that
 * are live pieces, whereas IterateGridObjects takes each entry as it is. Pieces gathers a walk
 * into its own list, so a caller can change the board while going through the result.
 */
namespace Vernholt.Game;

// Walks go cell by cell in the order of entry, and within a cell from the root upward.
public sealed partial class HexGrid
{
    public delegate void ListItemOperation(SceneObject obj);

    public delegate void GamePieceOperation(GamePiece piece);

    public enum PieceFilter
    {
        TOP = 0,
        EVERYTHING = 1,
        BOTTOM = 2,
    }

    public void IterateGridGamePieces(PieceFilter filter, GamePieceOperation func)
    {
        for (var i = 0; i < gridLookup.Count; i++)
        {
            // A root that is destroyed or is no game piece hides its whole stack from this walk.
            if (RootPieceAt(i) is not { } root)
            {
                continue;
            }

            var obj = filter == PieceFilter.TOP ? GetTopMostObject(root.Owner) : root.Owner;
            while (obj is not null)
            {
                if (obj.Get<GamePiece>() is { } piece)
                {
                    func(piece);
                }

                // Read after the callback, so a change that it made to the stack above counts. TOP
                // and BOTTOM end here after one object.
                obj = filter == PieceFilter.EVERYTHING ? GetStackedObject(obj) : null;
            }
        }
    }

    /// <summary>
    /// Destroyed roots are visited too. <paramref name="topmostOnly"/> leaves out the roots that carry something.
    /// </summary>
    public void IterateGridObjects(bool includeStacked, bool topmostOnly, ListItemOperation func)
    {
        for (var i = 0; i < gridLookup.Count; i++)
        {
            var root = gridLookup.GetAt(i).Value;
            // Tests the root alone: with both flags set, a root carrying A and B is left out, yet
            // A and B are both visited.
            if (!topmostOnly || GetStackedObject(root) is null)
            {
                func(root);
            }

            for (var obj = GetStackedObject(root); includeStacked && obj is not null; obj = GetStackedObject(obj))
            {
                func(obj);
            }
        }
    }

    public void IterateGridGamePieces(bool includeStacked, bool topmostOnly, GamePieceOperation func) =>
        IterateGridObjects(includeStacked, topmostOnly, obj =>
        {
            // Drops the destroyed objects that the walk beneath still passes on.
            if (obj.IfAlive()?.Get<GamePiece>() is { } piece)
            {
                func(piece);
            }
        });

    /// <summary>What a walk would visit, as a new list.</summary>
    public List<GamePiece> Pieces(PieceFilter filter)
    {
        var pieces = new List<GamePiece>(gridLookup.Count);
        IterateGridGamePieces(filter, pieces.Add);
        return pieces;
    }

    /// <summary>Appends to the list.</summary>
    public void GetAllGamePiecesWithSpecialTag(string tag, List<GamePiece> outPieces) =>
        outPieces.AddRange(Pieces(PieceFilter.EVERYTHING).Where(piece => piece.specialTag == tag));

    private GamePiece? RootPieceAt(int entry) => gridLookup.GetAt(entry).Value.IfAlive()?.Get<GamePiece>();
}
