namespace Vernholt.Engine;

/// <summary>
/// Cells drawn as text, as seen from above with +z at the top. Each is a symbol, then the number of its terrace if that
/// is not 0; "_" leaves a cell to others. Immutable.
/// </summary>
public sealed class GroundMap
{
    private GroundMap(List<(GroundCell Cell, string Symbol, int Terrace)> cells) => Cells = cells;

    /// <summary>Counted from the middle of the map.</summary>
    internal IReadOnlyList<(GroundCell Cell, string Symbol, int Terrace)> Cells { get; }

    public static GroundMap FromContent(string text)
    {
        const StringSplitOptions Words = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        var rows = Array.ConvertAll(text.Split('\n', Words), line => line.Split(' ', Words));
        if (rows.Length % 2 == 0 || rows[0].Length % 2 == 0)
        {
            throw new FormatException("a map needs an odd number of rows and of columns, so that it has a middle");
        }

        var cells = new List<(GroundCell, string, int)>();
        foreach (var (row, words) in rows.Index())
        {
            if (words.Length != rows[0].Length)
            {
                throw new FormatException($"row {row + 1} of the map has {words.Length} cells, not {rows[0].Length}");
            }

            foreach (var (column, word) in words.Index().Where(entry => entry.Item != "_"))
            {
                var terrace = 0;
                if (word.Length > 1 && !int.TryParse(word.AsSpan(1), out terrace))
                {
                    throw new FormatException($"'{word}' in row {row + 1} of the map is not a symbol and a terrace");
                }

                cells.Add((GroundCell.At(column - (words.Length / 2), (rows.Length / 2) - row), word[..1], terrace));
            }
        }

        return new GroundMap(cells);
    }
}
