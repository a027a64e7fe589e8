/*
 * Checks that a player's change survives the game being killed shortly after it. Changes maps a
 * name to three steps: Start brings the game to the right place, Make performs the change, and
 * Look describes the state as text. The theory takes Look's text before the change, after it and
 * once more after reopening, and the last two must agree. InRound and AtTheCrossroads build these
 * triples for the two commonest settings. The scene lookups are properties and methods, so they
 * find the new objects after the reopening.
 */
using static Vernholt.Game.GemSlot;

namespace Vernholt.Tests;

public class KillTests
{
    /// <summary>
    /// The colours that GemsLook counts. A gem that moves between hand and table shows up there as
    /// well as in TablesLook.
    /// </summary>
    private static readonly GemSlot[] Gems = [Red, Blue, Yellow, White];

    /// <summary>A way into the game, the change that the player then makes, and what shows that change.</summary>
    private static readonly Dictionary<string, (Func<Garden> Start, Action<Garden> Make, Func<Garden, string> Look)>
        Changes = new()
        {
            ["sow"] = InRound("1 . .", static game => game.Drag((0, 0), (1, 0))),
            ["combine"] = InRound("2 2 .", static game => game.Drag((0, 0), (1, 0))),
            ["grow"] = InRound("1' 2' .", static game => game.Grow()),
            ["undo"] = InRound("2 2 .", static game => game.Undo(), then: static game => game.Drag((0, 0), (1, 0))),
            ["rain shower"] = InRound("1' 2 6 3\n. 1 4", static game => game.DropItem(0, (1, 0)), "RainShower"),
            ["seed shower"] = InRound("3 . 2' . .", static game => game.DropItem(0, (1, 0)), "SeedShower"),
            ["endless seeds"] = InRound("1 2' 3'", static game => game.DropItem(0, (1, 0)), "EndlessSeeds"),
            ["scepter"] = InRound("2 2' 3 2", static game => game.DropItem(0, (0, 0)), "Scepter"),
            ["wild card"] = InRound("1 . .", static game => game.DropItem(0, (2, 0)), "WildCard"),
            ["eagle"] = InRound("1 . Armadillo", static game => game.DropItem(0, (2, 0)), "Eagle"),
            ["shovel"] = InRound("4 1 .", static game => game.DropItem(0, (0, 0)), "Shovel"),
            ["piece mover"] = InRound(
                "1 3' . .",
                static game =>
                {
                    // The piece mover takes two steps: the item is dropped on the piece, then the
                    // target cell is clicked.
                    game.DropItem(0, (1, 0));
                    game.Click((2, 0));
                },
                "PieceMover"),
            ["pickup"] = InRound(
                "4 1 .",
                static game => game.Click(Scenes.Find<GamePiece_Pickup>()!.gridLocation),
                "Shovel",
                then: static game => game.DropItem(0, (0, 0))),
            ["power-up chosen for a round"] = (
                static () =>
                {
                    // No round is running at the start, so RoundLook gives "no round" until Make
                    // begins one. The stock count is included because the chosen power-up comes
                    // out of the inventory.
                    var game = Garden.InWorld();
                    Garden.UnlockPowerUps();
                    return game;
                },
                static game => game.StartRound(Garden.OwnedPowerUps[0]),
                static game => $"{RoundLook(game)}, {GardenGame.Instance.powerupInventory.GetItemCount(0)} in stock"),
            ["gem laid"] = AtTheCrossroads(static game => game.PlaceGem(Red, Table, 0)),
            ["gem taken back"] = AtTheCrossroads(
                static game => game.TakeGem(Table, 0), then: static game => game.PlaceGem(Red, Table, 0)),
            ["mosaic piece laid"] = (
                static () =>
                {
                    var game = Garden.InWorld();
                    // The terrace has to be unlocked before the game can go there and zoom onto
                    // the mosaic.
                    Node("Terrace").DoUnlock(false);
                    game.GoTo(Node("Terrace"));
                    game.ZoomOnto(PCTriGridUnlock.instance!);
                    return game;
                },
                static game => game.PlaceGem(Red, MosaicSlot.Table, MosaicSlot.Slot),
                static game => $"{TablesLook(PCTriGridUnlock.instance!.Tables)}, {GemsLook(game)}"),
            ["puzzle solved"] = AtTheCrossroads(static game =>
            {
                game.Give(Blue);
                game.Solve(Puzzle);
                game.Watch();
            }),
            ["way opened"] = (
                static () => Garden.InWorld(),
                static game => Node("Orchard").DoUnlock(false),
                static game => $"{Node("Orchard").unlocked}"),
            ["option changed"] = (
                static () =>
                {
                    var game = Garden.AtTitle();
                    game.ClickButton(UIManager.Instance!.screen_launch.Owner, "Options");
                    return game;
                },
                static game => UIManager.Instance!.screen_Options.sfxVol.Choose(34),
                static game => $"{GameOptions.GetSFXVolume()}"),
        };

    /// <summary>
    /// Only the names are passed to the theory, so each kind is reported as a readable case. The
    /// delegates are looked up inside the test.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Changes.Keys];

    private static PlanterCollectionUnlock Puzzle =>
        Node("PathA(1)").Owner.GetInChildren<PlanterCollectionUnlock>(includeInactive: true)!;

    private static GamePiece_Planter Table => Puzzle.Tables.First();

    /// <summary>
    /// The first slot, by table and then by index, that wants something other than Meta_Dirt.
    /// childSlots and desiredPieceTypes are matched by index, and First throws if no such slot
    /// exists. Each use runs the search again.
    /// </summary>
    private static (GamePiece_Planter Table, int Slot) MosaicSlot =>
        (from table in PCTriGridUnlock.instance!.Tables
         from slot in Enumerable.Range(0, table.childSlots.Count)
         where table.desiredPieceTypes[slot] != PieceType.Meta_Dirt
         select (table, slot)).First();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindOfChangeIsThereAfterAKillHalfASecondOnceTheGameIsAtRest(string kind)
    {
        var (start, make, look) = Changes[kind];
        using var game = start();
        // Lets the saves that Start caused go out first, so that they don't mix with the one under
        // test.
        game.Run(1);
        var before = look(game);

        make(game);
        var made = look(game);
        // Without this check, a Make that did nothing would pass, since the state would match
        // after reopening anyway.
        Assert.NotEqual(before, made);
        // Saves are at least half a second apart, so a change may wait that long for its turn. The
        // two extra frames allow for the steps around it.
        game.Run(0.5f + (2 * HeadlessGame.FrameSeconds));
        game.Reopen(killed: true);

        Assert.Equal(made, look(game));
    }

    /// <summary>
    /// The board is drawn in text, and item, if given, is the single item in the inventory. What
    /// then does belongs to the start and so counts as the state before the change: for "undo" it
    /// combines two plants, and Make takes that back.
    /// </summary>
    private static (Func<Garden>, Action<Garden>, Func<Garden, string>) InRound(
        string board, Action<Garden> make, string? item = null, Action<Garden>? then = null) => (
        () =>
        {
            var game = Garden.InRound(board, items: item is null ? [] : [item]);
            then?.Invoke(game);
            return game;
        },
        make,
        RoundLook);

    /// <summary>
    /// Opens the world at the puzzle on PathA(1). Look joins the gems on the tables, those in hand,
    /// whether the puzzle is solved and the power-ups owned, so a reward lost in the kill would
    /// show too.
    /// </summary>
    private static (Func<Garden>, Action<Garden>, Func<Garden, string>) AtTheCrossroads(
        Action<Garden> make, Action<Garden>? then = null) => (
        () =>
        {
            var game = Garden.InWorld();
            game.GoTo(Node("PathA(1)"));
            game.ZoomOnto(Puzzle);
            then?.Invoke(game);
            return game;
        },
        make,
        static game => $"{TablesLook(Puzzle.Tables)}, {GemsLook(game)}, solved {Puzzle.GetUnlocked()}, "
            + $"{string.Join(' ', Garden.OwnedPowerUps.Select(static item => item.Name))}");

    /// <summary>
    /// If the round were not resumed after the kill, this would give "no round" and the comparison
    /// would fail.
    /// </summary>
    private static string RoundLook(Garden game) => BoardHandler.Instance is null ? "no round"
        : $"{BoardDrawing.Whole.Draw(game.Round)}\n{game.Items}, {game.Score} points, {game.TurnsLeft} turns";

    /// <summary>
    /// An empty slot gives an empty text between commas, so the position of a gem counts and not
    /// just its presence. Three slots with a gem only in the middle one give a comma on either side
    /// of its type.
    /// </summary>
    private static string TablesLook(IEnumerable<GamePiece_Planter> tables) => string.Join(
        ' ', tables.Select(static table => string.Join(',', table.childPieces.Select(static gem => gem?.mType))));

    private static string GemsLook(Garden game) => string.Join(' ', Gems.Select(gem => $"{gem} {game.Held(gem)}"));

    /// <summary>
    /// Searches inactive nodes too, and throws unless exactly one has the name.
    /// </summary>
    private static NavNode Node(string name) =>
        Scenes.FindAll<NavNode>(includeInactive: true).Single(node => node.Name == $"NavNode_{name}");
}
