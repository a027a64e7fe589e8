namespace Vernholt.Game;

/// <summary>The table of target patterns. Saved rounds hold an index into it, so only ever append.</summary>
public sealed class PatternCollection : Component, IChecked
{
    public HexPattern[] allPatterns = [];

    public void Check(ContentCheck check)
    {
        check.Require(allPatterns.Length < GameInstanceData.INVALID_PATTERN_IDX, "a pattern's index must fit a byte");
        check.Require(
            allPatterns is [] or [{ offsets.Length: <= BoardHandler.FirstPatternSize }, ..],
            $"the table must begin with a pattern of at most {BoardHandler.FirstPatternSize} cells");
        foreach (var (index, pattern) in allPatterns.Index())
        {
            // The search tries the board's cells as anchors, so an anchor outside the shape would miss the edges.
            check.Require(pattern.offsets.Contains(default), $"pattern {index} must cover its anchor, [0, 0]");
            check.Require(
                pattern.offsets.Distinct().Count() == pattern.offsets.Length, $"pattern {index} names a cell twice");
        }
    }
}
