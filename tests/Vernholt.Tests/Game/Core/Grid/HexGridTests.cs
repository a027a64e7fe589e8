/*
 * Exercises the grid's bookkeeping of stacked pieces: destroying or replacing a piece within a
 * stack, finding both ends of a stack, and sending gameplay events through it. A cell has a root
 * piece, usually a tile, and others may stand on it. Event dispatch runs over several steps and
 * waits for pieces whose action count is above zero, so several cases change the stack or the
 * count while something is pending. Some use a drawn Garden, others a bare Sandbox with pieces
 * built by hand.
 */
namespace Vernholt.Tests;

public class HexGridTests
{
    [Theory]
    [InlineData(true, "o 1", 50)]
    [InlineData(false, ". 1", 50)]
    public void DestroyingAPieceKeepsOrTakesWhatStandsOnIt(bool preserve, string expected, int score)
    {
        // In the drawing, 3+o means that o stands on the plant. The destroyed piece is the one
        // below, so preserve decides whether o drops to the tile or goes too. The score is 50 both
        // ways, from the plant 1.
        using var game = Garden.InRound("3+o 1");
        var plant = game.PieceAt((0, 0)).PieceBelow!;

        game.Round.grid.DestroyGridObject(plant.Owner, preserve, 0);
        // Repeated on purpose: a second destruction of the same plant must not take its points or
        // the piece above it again.
        game.Round.grid.DestroyGridObject(plant.Owner, preserve, 0);

        Assert.Equal((expected, score), (game.Board, game.Score));
    }

    [Fact]
    public void ANewRootTakesOverTheTopPieceAndTheCellsPlaceInWalks()
    {
        using var game = Garden.InRound("2 .");
        var grid = game.Round.grid;
        // The order of the roots is recorded first, because replacing one must keep its position
        // in the walk and not move the cell to the end.
        var order = grid.Pieces(HexGrid.PieceFilter.BOTTOM).ConvertAll(tile => tile.gridLocation);
        var oldTile = game.PieceAt((0, 0)).PieceBelow;

        var water = grid.SpawnGamePiece(game.Cell((0, 0)), game.Round.gameDef.mWaterPrefab!, false, 0);
        game.Step();

        Assert.False(oldTile.IsAlive());
        Assert.Same(water, game.PieceAt((0, 0)).ParentMostGamePiece());
        Assert.Equal(order, grid.Pieces(HexGrid.PieceFilter.BOTTOM).ConvertAll(tile => tile.gridLocation));
    }

    [Fact]
    public void StacksAreFoundUnderASocket()
    {
        using var game = Garden.InRound(". 1");
        var tile = game.PieceAt((0, 0));
        // With a socket, the plant hangs below an extra scene object instead of directly under the
        // tile. Searching up from the plant and down from the tile must both see past it.
        tile.stackedObjectSocket = new SceneObject("Socket", tile.Transform).Transform;

        var plant = game.Place("2", (0, 0));

        Assert.Same(plant, game.PieceAt((0, 0)));
        Assert.Same(tile, plant.ParentMostGamePiece());
    }

    [Fact]
    public void DispatchWaitsForEachPieceAndServesAMovedOneOnce()
    {
        using var game = new Sandbox();
        var (grid, heard) = (new SceneObject("Grid").Add<HexGrid>(), new List<string>());
        var (first, second, hopper) = (Listen("first"), Listen("second"), Listen("hopper"));
        grid.AddObjectToGrid(first.Owner, new(0, 0), true);
        grid.AddObjectToGrid(second.Owner, new(1, 0), true);
        first.SetStackedGamePiece(hopper.Owner, true);
        // The raised count makes the dispatch stop after the hopper has heard the event, so second
        // must not appear yet.
        hopper.IncrementActionCount();

        var dispatch = grid.DispatchGameplayEvent(GameplayEventType.GrowStarted);
        game.Step(3);
        Assert.Equal("first hopper", string.Join(' ', heard));

        // A second dispatch that overlaps the first must still reach the hopper.
        var overlapping = grid.DispatchGameplayEvent(GameplayEventType.GameStarted);
        // The hopper is moved onto a piece that is still to be visited, before its count is
        // released. A dispatch that walks second's stack afresh would then serve it again.
        second.SetStackedGamePiece(hopper.Owner, true);
        hopper.DecrementActionCount();
        game.Step();

        Assert.True(dispatch.IsDone && overlapping.IsDone);
        // Three listeners and two dispatches give six entries. Hopper appears twice, not four
        // times, although it now stands on second.
        Assert.Equal("first hopper first hopper second second", string.Join(' ', heard));

        Listener Listen(string name) => new SceneObject(name).Add<Listener>(piece => piece.Heard = heard);
    }

    [Fact]
    public void ADestroyedPieceGivesUpItsWholeActionCount()
    {
        using var game = new Sandbox();
        var piece = new SceneObject("Piece").Add<GamePiece>();
        // Two increments without a decrement: destruction has to give back both, since the query
        // is static and would go on reporting a running action after the piece is gone.
        piece.IncrementActionCount();
        piece.IncrementActionCount();

        piece.Owner.DestroyNow();

        Assert.False(GamePiece.AnyGamePieceRunningActionObject());
    }

    private sealed class Listener : GamePiece
    {
        public List<string> Heard { get; set; } = [];

        public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName) =>
            Heard.Add(Name);
    }
}
