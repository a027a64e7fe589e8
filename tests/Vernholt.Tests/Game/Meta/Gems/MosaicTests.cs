/*
 * Checks the daily mosaic: the pattern drawn for each date, what solves it, and what becomes of
 * the gems at midnight. The tests read the preview with Shown, let Fits work out by plain geometry
 * where it can lie on the board, and lay those gems with Solves or by the player's own moves. Days
 * pass by moving the host's clock and then stepping the game, which must notice the change itself.
 */
using static Vernholt.Game.GemSlot;
using Layout = System.Collections.Generic.List<
    (Vernholt.Game.GamePiece_Planter Table, int Slot, Vernholt.Game.GemSlot Gem)>;

namespace Vernholt.Tests;

public class MosaicTests : SmallWorldTests
{
    private const string World = "DailyMosaic:\n  extends: prefabs/world/mosaic#Mosaic";

    /// <summary>
    /// Looked up at each use, because reopening the game loads the world anew.
    /// </summary>
    private static PCTriGridUnlock Mosaic => PCTriGridUnlock.instance!;

    private static bool IsSolved => GardenGame.Instance.dailyChallengeComplete;

    private static int GemsOnBoard => Mosaic.Tables.Sum(table => table.childPieces.Count(gem => gem is not null));

    [Fact]
    public void ForTenYearsEachDayIsSolvedByWhatItsPreviewShowsAndNotByAMirrorImageOrAGemTooMany()
    {
        using var game = Enter(World);
        var mirrorsTried = 0;
        for (var day = 0; day < 3653; day++, game.Host.Now = game.Host.Now.AddDays(1))
        {
            game.Step();
            // The New Year after a leap year counts as solved already, since the loop solved the
            // day before and the seed is the same. There is nothing to lay, so the day is skipped.
            if (game.Host.Now is { DayOfYear: 1 } newYear && DateTime.IsLeapYear(newYear.Year - 1))
            {
                // It has the seed of the day before.
                Assert.True(IsSolved);
                continue;
            }

            var fits = Fits(mirrored: false);
            // Some patterns are their own mirror image. Only a mirrored layout that matches no
            // genuine fit, compared as a set, can be used as a wrong answer; without one, Find
            // gives null and the day goes untested.
            if (Fits(mirrored: true).Find(image => !fits.Exists(fit => fit.ToHashSet().SetEquals(image))) is { } mirror)
            {
                Assert.False(Solves(game, mirror), $"mirrored on {game.Host.Now:d}");
                mirrorsTried++;
            }

            // Takes another fit from day to day: with four fits, day 5 uses the one at index 1.
            // The wrong layouts are tried before the right one, because a solved day stays solved.
            var layout = fits[day % fits.Count];
            var spare = FreeSlots().First(free => !layout.Exists(laid => (laid.Table, laid.Slot) == free));
            Assert.False(Solves(game, [.. layout, (spare.Table, spare.Slot, Red)]), $"overfilled on {game.Host.Now:d}");
            Assert.True(Solves(game, layout), $"as shown on {game.Host.Now:d}");
        }

        // Guards the mirror check itself: if Fits found no mirrored layouts, the loop would pass
        // without testing any.
        Assert.InRange(mirrorsTried, 2000, 3653);
    }

    [Fact]
    public void AnUnsolvedDayKeepsItsPatternAndGemsUntilMidnightGivesThemBack()
    {
        using var game = Enter(World);
        var before = Shown();
        game.ZoomOnto(Mosaic);
        var (table, slot) = FreeSlots().First();
        game.PlaceGem(Red, table, slot);
        game.Reopen();
        game.Run(1);
        Assert.Equal(before, Shown());
        Assert.Equal((1, 2), (GemsOnBoard, game.Held(Red)));

        // With another gem in the hand.
        game.ZoomOnto(Mosaic);
        game.MovePointer(game.PointInTray(Red));
        // The gem is in the hand when the day changes. It must return to the stock like the one on
        // the board, which makes three reds again.
        game.Press();
        game.Host.Now = game.Host.Now.AddDays(1);
        game.Step();
        game.Release();
        Assert.NotEqual(before, Shown());
        Assert.Equal((0, 3, 21), (GemsOnBoard, game.Held(Red), FreeSlots().Count()));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void ASolvedDayPaysOnceAndItsGemsComeBackUnlessTheGameRunsPastMidnight(bool restart, int redsNextDay)
    {
        using var game = Enter(World);
        game.Give(Blue, Yellow);
        game.ZoomOnto(Mosaic);
        Fits(mirrored: false)[0].ForEach(laid => game.PlaceGem(laid.Gem, laid.Table, laid.Slot));
        game.Reopen();
        Assert.Equal((true, 1, 4), (IsSolved, game.Held(White), GemsOnBoard));

        game.Host.Now = game.Host.Now.AddDays(1);
        if (restart)
        {
            game.Reopen();
        }

        game.Step(2);
        // The pattern takes two of the three reds. If midnight comes while the game runs, they are
        // used up and one is left; after a restart they are back and three are held. White stays
        // at 1, so the pay came once.
        Assert.Equal((false, 1, 0, redsNextDay), (IsSolved, game.Held(White), GemsOnBoard, game.Held(Red)));
        Assert.Equal(Localization.Translate("msg_dailyChallengeReset"), UIManager.Instance!.CurrentPlayerMessage);
        Assert.True(Find<Transform>("Marker").Owner.IsActive);
    }

    [Theory]
    [InlineData(Stone2)]
    [InlineData(Blue)]
    public void MidnightAfterASolvedDayTakesNothingElseThatWasLeftOnTheBoard(GemSlot gem)
    {
        using var game = Enter(World);
        game.Give(Blue, Yellow, gem);
        game.ZoomOnto(Mosaic);
        Fits(mirrored: false)[0].ForEach(laid => game.PlaceGem(laid.Gem, laid.Table, laid.Slot));
        game.Reopen();
        game.ZoomOnto(Mosaic);
        // FreeSlots also lists slots with a gem in them, so the empty one has to be looked for.
        var (table, slot) = FreeSlots().First(free => free.Table.childPieces[free.Slot] is null);
        game.PlaceGem(gem, table, slot);
        Assert.Equal(0, game.Held(gem));

        game.Host.Now = game.Host.Now.AddDays(1);
        game.Step();
        // In the Blue case the solution used a blue gem too. That one is gone and the extra one
        // returns, so the kind of gem alone cannot decide what is taken.
        Assert.Equal((1, 0), (game.Held(gem), GemsOnBoard));
    }

    [Fact]
    public void MidnightDuringTheScriptsCreditsTheDayThatWasSolved()
    {
        using var game = Enter($"{World}\n  PCTriGridUnlock: {{aolSequencePerPlanter: [[!AO_Delay 0.5]]}}");
        // Read before the clock moves. Midnight falls into the half-second script, and the save
        // must name this day and not the new one.
        var solvedDay = PCTriGridUnlock.GetCurrentDateSeed();
        Solves(game, Fits(mirrored: false)[0]);
        game.Host.Now = game.Host.Now.AddDays(1);
        game.Run(4);
        Assert.Equal((solvedDay, false, 1), (SaveGame.GetInt("DailyMosaicLastUnlock", 0), IsSolved, game.Held(White)));
    }

    [Fact]
    public void DrawingThePatternLeavesTheGamesGeneratorAlone()
    {
        using var game = Enter(World);
        var first = SeededRandom.Shared.Value();
        // The day is the same but the game's seed differs. If drawing the pattern reseeded the
        // shared generator from the date, both first values would be equal.
        game.Reopen(seed: 2);
        game.Run(1);
        Assert.NotEqual(first, SeededRandom.Shared.Value());
    }

    [Fact]
    public void ABoardWithTooFewCellsDrawsWhatFits()
    {
        using var game = Enter(World);
        game.ExpectError("too few cells");
        Mosaic.blankCount = 30;
        // A new day makes the board draw again, now with the larger blank count.
        game.Host.Now = game.Host.Now.AddDays(1);
        game.Step();
        Assert.Equal(5, FreeSlots().Count());
    }

    /// <summary>The preview as the player sees it, enlarged to the board's size.</summary>
    private static List<(Vector3 At, GemSlot Gem)> Shown() =>
    [
        .. Mosaic.previewRoot.Transform.Children.ToArray().Select(tile => (
            (tile.Position - Mosaic.previewRoot.Transform.Position) with { Y = 0 } / tile.Scale.X,
            Enum.Parse<GemSlot>(tile.Get<MeshRenderer>()!.Mesh!.Name.Replace("Tile", ""), ignoreCase: true))),
    ];

    /// <summary>
    /// The slots that are not Meta_Dirt, whether or not a gem lies in them.
    /// </summary>
    private static IEnumerable<(GamePiece_Planter Table, int Slot)> FreeSlots() =>
        from table in Mosaic.Tables
        from slot in Enumerable.Range(0, table.childSlots.Count)
        where table.desiredPieceTypes[slot] != PieceType.Meta_Dirt
        select (table, slot);

    /// <summary>Every way to lay the preview, found with a ruler and not with the game's triangle grid.</summary>
    private static List<Layout> Fits(bool mirrored)
    {
        var flip = new Vector3(mirrored ? -1 : 1, 1, 1);
        var shown = Shown().ConvertAll(tile => tile with { At = tile.At * flip });
        var firstCorner = Mosaic.previewRoot.Transform.Children[0].Right * flip;
        var free = FreeSlots()
            .Select(cell => (cell.Table, cell.Slot, At: cell.Table.childSlots[cell.Slot].Position))
            .ToList();
        var fits = new List<Layout>();
        for (var turn = 0; turn < 6; turn++)
        {
            var rotation = Rotations.About(Axis.Up, 60 * turn);
            // A triangle looks the same after a turn of 120 degrees. An angle of 0 or 120 between
            // the corners fits; 60 or 180 means that the slot points the other way.
            bool PointsAlike(Transform slot) =>
                MathF.Round(Maths.Angle(rotation.Rotate(firstCorner), slot.Right)) % 120 == 0;
            foreach (var start in free.Where(cell => PointsAlike(cell.Table.childSlots[cell.Slot])))
            {
                // Puts the first tile on the start cell, turns the others around it, and takes the
                // free cell within 0.1 of each resulting point. A tile without such a cell adds
                // nothing.
                Layout layout =
                [
                    .. from tile in shown
                    let point = start.At + rotation.Rotate(tile.At - shown[0].At)
                    from cell in free
                    where Vector3.Distance(cell.At, point) < 0.1f
                    select (cell.Table, cell.Slot, tile.Gem),
                ];
                fits.Add(layout);
            }
        }

        // A layout with fewer gems than the preview has tiles ran off the free cells.
        return fits.FindAll(layout => layout.Count == shown.Count);
    }

    /// <summary>Lays the gems, and takes them off again unless they solve the day.</summary>
    private static bool Solves(Garden game, Layout layout)
    {
        foreach (var (table, slot, gem) in layout)
        {
            // Listeners stay quiet until the whole layout lies there. Otherwise an overfilled
            // layout would solve the day just before its last, surplus gem arrived.
            table.SpawnGem(table.childSlots[slot], Garden.ItemOf(gem).spawnPrefab!, slot, notifyListeners: false);
        }

        layout[0].Table.TriggerGemStatusChanged();
        game.Step();
        if (!IsSolved)
        {
            layout.ForEach(laid => laid.Table.ClearSlot(laid.Slot));
        }

        return IsSolved;
    }
}
