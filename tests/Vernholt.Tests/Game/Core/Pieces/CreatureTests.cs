/*
 * Checks how rabbits, armadillos and eggs act after a move or at the end of a turn. The player's
 * move is made in a separate row, so that changes near the creature come from its own step. Boards
 * are compared before and after, and some cases stop in mid-hop with RunUntil to remove a piece or
 * a beam. The flag mGoingAway marks a piece that is already leaving, which is the moment those
 * cases wait for.
 */
namespace Vernholt.Tests;

public class CreatureTests
{
    // The cube direction along a row of a drawing.
    private const int Right = 0;

    /// <summary>
    /// The rabbit eats a plant and takes its cell, but stands on a wild card. It is gone after
    /// hopping towards a monolith or next to an o, and both creatures vanish when it stops beside
    /// an armadillo. A rabbit hole directly ahead keeps it where it is.
    /// </summary>
    [Theory]
    [InlineData("Rabbit 3 . . .", ". Rabbit . . .")]
    [InlineData("Rabbit WildCard . . .", ". WildCard+Rabbit . . .")]
    [InlineData("Rabbit Monolith1 . . .", ". Monolith1 . . .")]
    [InlineData("Rabbit . o . .", ". . o . .")]
    [InlineData("Rabbit RabbitHole . . .", "Rabbit RabbitHole . . .")]
    [InlineData("Rabbit . Armadillo . .", ". . . . .")]
    public void ARabbitAnswersEachMoveWithOneHop(string before, string after)
    {
        // A spare row separates the rabbit from the row where the move is made, so the move does
        // not alter its path.
        const string Below = "\n.\n";
        using var game = Garden.InRound(before + Below + "1 .");
        ((Rabbit)game.PieceAt((0, 0))).SetDirection(Right);
        var score = game.Score;

        game.Drag((0, 2), (1, 2));
        Assert.Equal(after + Below + "1' 1'", game.Board);
        // The total is recomputed from the pieces, so points of an eaten plant must have been
        // taken off by now.
        Assert.Equal(game.Round.grid.Pieces(HexGrid.PieceFilter.EVERYTHING).Sum(piece => piece.pointValue), game.Score);

        // One undo has to revert the hop together with the move, including the eaten piece, the
        // score and the rabbit's direction.
        game.Undo();
        Assert.Equal((before + Below + "1 .", score), (game.Board, game.Score));
        Assert.Equal(Right, ((Rabbit)game.PieceAt((0, 0))).direction);
    }

    [Fact]
    public void AHoleLetsOutARabbitThatHopsOnceATurnAndLeavesAtTheFarSide()
    {
        using var game = Garden.InRound("1'");
        // The hole lies one column to the left of the drawing, so the rabbit has to cross the
        // board from its edge.
        game.Round.SpawnARabbitHole(game.Cell((-1, 2)));
        game.WaitForRest();
        game.Grow();
        var rabbit = Scenes.Find<Rabbit>()!;

        for (var turns = 0; rabbit.IsAlive(); turns++)
        {
            // The loop allows at most six hops, so a rabbit that circles or never leaves fails the
            // test instead of hanging it.
            Assert.InRange(turns, 0, 5);
            // The location is read before the hop. The plant is then made ungrown again, because
            // Grow uses no turn when there is nothing to mature, and the rabbit would not move.
            var from = rabbit.gridLocation;
            ((GamePiece_Plant)game.PieceAt((0, 0))).SetIsMature(false, false, false, 0);
            game.Grow();
            Assert.True(GridUtilities.AreLocationsAdjacent(from, rabbit.gridLocation));
        }
    }

    [Fact]
    public void ARabbitThatIsRemovedInMidHopTakesItsMealAlong()
    {
        using var game = Garden.InRound("Rabbit 3 .\n.\n1 .");
        // Both are kept in variables because the board can no longer find them once they are
        // leaving.
        var (rabbit, meal) = ((Rabbit)game.PieceAt((0, 0)), game.PieceAt((1, 0)));
        rabbit.SetDirection(Right);
        game.Drag((0, 2), (1, 2), wait: false);
        // Stops when the meal is marked as leaving but the hop is not over. Destroying the rabbit
        // now must not strand the plant.
        game.RunUntil(() => meal.mGoingAway);

        game.Round.grid.DestroyGridObject(rabbit.Owner, false, 0);
        game.WaitForRest();

        Assert.False(meal.IsAlive());
        // Only the two 1s of the last row remain, at 50 each. The plant 3 no longer counts.
        Assert.Equal(100, game.Score);
    }

    [Theory]
    [InlineData("Rabbit", 1)]
    [InlineData("Armadillo", 0)]
    public void ACreatureUnderANewBeamFliesAwayAndOnlyARabbitEarnsTheFlyingRabbit(string creature, int flyingRabbits)
    {
        using var game = Garden.InRound($"Monolith1 {creature} Monolith1 . 1");

        ((GamePiece_Monolith)game.PieceAt((0, 0))).DoActivate();
        ((GamePiece_Monolith)game.PieceAt((2, 0))).DoActivate();
        game.WaitForRest();

        Assert.Equal("Monolith1 . Monolith1 . 1", game.Board);
        // The armadillo statistic goes up for either creature, the rabbit statistic for a rabbit
        // alone.
        Assert.Equal(1, VernholtStats.GetStat("WingedArmadillo", VernholtStats.StatType.CUMULATIVE));
        Assert.Equal(flyingRabbits, VernholtStats.GetStat("WingedRabbit", VernholtStats.StatType.CUMULATIVE));
    }

    [Fact]
    public void ARabbitStaysWhenTheBeamThatItHopsIntoGoesOut()
    {
        using var game = Garden.InRound(". Rabbit . .\nMonolith1 . . Monolith1\n1 . . .");
        var rabbit = (Rabbit)game.PieceAt((1, 0));
        var monolith = (GamePiece_Monolith)game.PieceAt((0, 1));
        monolith.DoActivate();
        ((GamePiece_Monolith)game.PieceAt((3, 1))).DoActivate();
        game.WaitForRest();
        // The target is in the next row, so the direction is found by trying all six and comparing
        // the cell that each leads to.
        rabbit.SetDirection(Enumerable.Range(0, 6).First(way => rabbit.GetNextSpot(way) == game.Cell((1, 1))));
        game.Drag((0, 2), (1, 2), wait: false);
        // The rabbit is marked as leaving because its target is in the beam. Removing the beam
        // during the hop must cancel that, and the same object has to land.
        game.RunUntil(() => rabbit.mGoingAway);

        // As a piece mover does, whose click is taken while rabbits are in the air.
        monolith.CleanupBeams();
        game.WaitForRest();

        Assert.Same(rabbit, game.PieceAt((1, 1)));
    }

    /// <summary>
    /// The "#" cells close off the row below, so (1, 0) is the only way out. In the second board a
    /// plant stands there and the armadillo stays. The 1' lets Grow end the turn.
    /// </summary>
    [Theory]
    [InlineData("Armadillo . .\n# # . .\n1'\n.\n.", ". Armadillo .\n# # . .\n1\n.\n.")]
    [InlineData("Armadillo 2 .\n# # . .\n1'\n.\n.", "Armadillo 2 .\n# # . .\n1\n.\n.")]
    public void AnArmadilloRollsOntoABareNeighborWhenTheTurnEnds(string before, string after)
    {
        using var game = Garden.InRound(before);

        game.Grow();

        Assert.Equal(after, game.Board);
    }

    [Fact]
    public void AnEggHatchesAPlantEvenWhenTheInventoryIsFull()
    {
        using var game = Garden.InRound("Egg 1'", items: ["Eagle", "Eagle", "Eagle"]);

        game.Grow();

        Assert.Null(Scenes.Find<GamePiece_Egg>());
        // The hatched plant has to turn up on the board as a pickup with the definition of a 4, so
        // the full inventory must not swallow it.
        Assert.Same(BoardDrawing.Definition("4"), Scenes.Find<GamePiece_Pickup>()!.pickupPieceDef);
    }
}
