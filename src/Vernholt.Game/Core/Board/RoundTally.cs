namespace Vernholt.Game;

/// <summary>One row of a round's result: how many of a piece stood on the board, and what they pay.</summary>
public sealed record RoundTally(GamePiece Template, int Count, int Points, List<GamePieceDefinition> Gems)
{
    /// <summary>The plant levels on the board, then the monoliths. The last row is there even if empty.</summary>
    public static List<RoundTally> Of(BoardHandler round)
    {
        var rows = round.gameDef.mPlantPrefabs.Append(round.gameDef.mMonolithPrefab)
            .Where(static template => template?.pieceDefinition is not null)
            .Select(template => RowFor(round, template!))
            .ToList();
        return [.. rows.Where((row, i) => row.Count > 0 || i == rows.Count - 1)];
    }

    private static RoundTally RowFor(BoardHandler round, GamePiece template)
    {
        // Each level of monolith has a definition of its own, and they share a row.
        var kinds = template is GamePiece_Monolith
            ? round.roundData.itemCounts.Keys.Where(static kind => kind.spawnPrefab is GamePiece_Monolith).ToList()
            : [template.pieceDefinition!];
        var gems = round.gameDef.pieceRewards
            .Where(reward => kinds.Contains(reward.Piece))
            .SelectMany(reward => Enumerable.Repeat(reward.Gem, reward.Count * round.GetItemCount(reward.Piece)));

        // From the pieces, not their template: a merged monolith is worth more than the ones that it was made of.
        var points = round.grid.Pieces(HexGrid.PieceFilter.TOP)
            .Where(piece => kinds.Contains(piece.pieceDefinition!))
            .Sum(static piece => piece.pointValue);
        return new RoundTally(template, kinds.Sum(round.GetItemCount), points, [.. gems]);
    }
}
