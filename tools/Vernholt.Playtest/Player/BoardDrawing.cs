namespace Vernholt.Playtest;

/// <summary>
/// The soil of a board as text. Five rows are the whole hexagon; up to three begin at its middle row. Rows may stop
/// short, and what is not drawn is bare.
/// <code>
/// 1  2' .  #  o          1 to 6  a mature plant      2'  an immature one      .  bare soil
///  Monolith1 . 3+Rabbit  #  a rock      o  a rolling stone      a name: that definition      +  stacked on
/// </code>
/// </summary>
public sealed class BoardDrawing(string text)
{
    private const int Radius = 2;
    private const string Bare = ".";
    private const string Immature = "'";
    private const string DefinitionSuffix = "Def";

    private static readonly Dictionary<string, string> Names = new()
    {
        ["1"] = "Plant1",
        ["2"] = "Plant2",
        ["3"] = "Plant3",
        ["4"] = "Plant4",
        ["5"] = "Plant5",
        ["6"] = "Plant6",
        ["#"] = "Rock",
        ["o"] = "RollingStone",
    };

    private readonly string[][] rows =
        [.. text.Trim().Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    public static BoardDrawing Whole { get; } = new(". . .\n. . . .\n. . . . .\n. . . .\n. . .");

    /// <summary>By its symbol or its name, which may leave off the "Def".</summary>
    public static GamePieceDefinition Definition(string name) =>
        Array.Find(
            GardenGame.Instance.allGameplayPieceDefs,
            known => known.Name == name || ShortName(known) == Names.GetValueOrDefault(name, name))
        ?? throw new ArgumentException($"No piece is called '{name}'.", nameof(name));

    public static GamePiece Place(BoardHandler round, string piece, GridCoordAxial cell)
    {
        var isImmature = piece.EndsWith(Immature, StringComparison.Ordinal);
        var template = Definition(isImmature ? piece[..^1] : piece).spawnPrefab!;
        var placed = round.grid.SpawnGamePiece(cell, template, createdAsStacked: true, 0);
        (placed as GamePiece_Plant)?.SetIsMature(!isImmature, animateGrowth: false, triggerGlowEvent: false, 0);
        return placed;
    }

    public GridCoordAxial Cell(BoardHandler round, int x, int y)
    {
        var r = rows.Length > Radius + 1 ? y - Radius : y;
        var q = x - Radius - Math.Min(r, 0);
        return new GridCoordAxial(round.centerTileLocation.q + q, round.centerTileLocation.r + r);
    }

    public void PlaceOn(BoardHandler round)
    {
        foreach (var (y, row) in rows.Index())
        {
            foreach (var (x, stack) in row.Index().Where(cell => cell.Item != Bare))
            {
                Array.ForEach(stack.Split('+'), piece => Place(round, piece, Cell(round, x, y)));
            }
        }
    }

    /// <summary>What stands on the cells of this drawing now: one blank between cells, and none before a row.</summary>
    public string Draw(BoardHandler round) => string.Join('\n', rows.Select((row, y) =>
        string.Join(' ', row.Select((_, x) => DrawStack(round.grid.GetGamePieceAt(Cell(round, x, y), false)!)))));

    private static string ShortName(GamePieceDefinition definition) =>
        definition.Name.EndsWith(DefinitionSuffix, StringComparison.Ordinal)
            ? definition.Name[..^DefinitionSuffix.Length]
            : definition.Name;

    private static string DrawStack(GamePiece tile)
    {
        var symbols = new List<string>();
        for (var piece = tile.StackedGamePiece(); piece is not null; piece = piece.StackedGamePiece())
        {
            var name = piece.pieceDefinition is { } definition ? ShortName(definition) : piece.Name;
            var symbol = Names.FirstOrDefault(entry => entry.Value == name).Key ?? name;
            symbols.Add(piece is GamePiece_Plant { isMature: false } ? symbol + Immature : symbol);
        }

        return symbols.Count == 0 ? Bare : string.Join('+', symbols);
    }
}
