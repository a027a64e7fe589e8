/*
 * Plays each item from the inventory and checks its effect, its refusal, its undo and what a
 * restart keeps. Most tests follow one path: draw a board with items in the basket, drop the item
 * in a slot on a cell, then compare the board and basket strings. PieceMover needs a second step,
 * a click on a target, and until then it shows as a piece stacked on the one it will move. Rounds
 * that run out of moves are covered last, by swapping what a pickup holds.
 */
namespace Vernholt.Tests;

public class PowerUpTests
{
    /// <summary>
    /// The Scepter raises the plant it hits and those of the same level joined to it by touch. In
    /// "2 2' 3 2" the last 2 is reached through the row below, but in "2 3 2 2" the 3 cuts off the
    /// others. Level 6 is the top: the item is spent and nothing changes.
    /// </summary>
    [Theory]
    [InlineData("RainShower", "1' 2 6 3\n. 1 4", 1, "2 3 6 3\n. 2 4")]
    [InlineData("SeedShower", "3 . 2' . .\n. Monolith1 . .", 1, "3 1 2' 1 1\n1 Monolith1 1 1")]
    [InlineData("EndlessSeeds", "1 2' 3'", 1, "1 EndlessSeeds+2 3'")]
    [InlineData("Scepter", "2 2' 3 2\n. 2 2' 1", 0, "3 3 3 3\n. 3 3 1")]
    [InlineData("Scepter", "2 3 2 2", 0, "3 3 2 2")]
    [InlineData("Scepter", "6 6 1", 0, "6 6 1")]
    [InlineData("WildCard", "1 . .", 2, "1 . WildCard")]
    [InlineData("Eagle", "1 . Armadillo", 2, "1 . .")]
    [InlineData("Monolith1", "1 . .", 1, "1 Monolith1 .")]
    [InlineData("Plant4", "1 . .", 2, "1 . 4")]
    public void AnItemDoesItsWorkCanBeUndoneAndSurvivesARestart(string item, string before, int x, string after)
    {
        using var game = Garden.InRound(before, items: [item]);
        var score = game.Score;

        game.DropItem(0, (x, 0));
        Assert.Equal((after, ". . ."), (game.Board, game.Items));
        Assert.Equal(game.Round.grid.Pieces(HexGrid.PieceFilter.EVERYTHING).Sum(piece => piece.pointValue), game.Score);

        game.Undo();
        Assert.Equal((before, $"{item} . .", score), (game.Board, game.Items, game.Score));

        // The first restart checks that the undone state was saved with the item back in its slot,
        // the second that the used state was.
        game.Reopen();
        game.DropItem(0, (x, 0));
        game.Reopen();
        Assert.Equal((after, ". . ."), (game.Board, game.Items));
    }

    [Theory]
    [InlineData("Shovel", "1 .", 1)]
    [InlineData("WildCard", "1 .", 0)]
    [InlineData("Eagle", "1 .", 0)]
    [InlineData("EndlessSeeds", "EndlessSeeds+1 .", 0)]
    [InlineData("PieceMover", "2 # .\n# # . .\n1\n.\n.", 0)]
    public void AnItemThatIsRefusedFloatsBack(string item, string board, int x)
    {
        using var game = Garden.InRound(board, items: [item]);

        game.DropItem(0, (x, 0));
        // The item needs time to float back before it can be clicked again.
        game.Run(1);

        Assert.Equal((board, $"{item} . ."), (game.Board, game.Items));
        Assert.True(HeadlessGame.CanClick(game.Basket.inventoryItems[0]!.Owner));
    }

    [Fact]
    public void ADugUpPlantIsCollectedAndPlantedElsewhere()
    {
        using var game = Garden.InRound("4 1 .", items: ["Shovel"]);
        game.DropItem(0, (0, 0));
        game.Undo();
        Assert.Equal(("4 1 .", "Shovel . ."), (game.Board, game.Items));

        game.DropItem(0, (0, 0));
        // While the 4 lies there as a pickup only the 1 counts, for 50. Planting it again adds its
        // 1200, which makes 1250.
        Assert.Equal(50, game.Score);
        game.Reopen();
        game.Click(Scenes.Find<GamePiece_Pickup>()!.gridLocation);
        game.DropItem(0, (2, 0));

        Assert.Equal((". 1 4", 1250), (game.Board, game.Score));
    }

    [Fact]
    public void APickupStaysWhileTheInventoryIsFull()
    {
        // Three items fill the basket, so the click has no slot to collect into; it must not leave
        // an undo step either.
        using var game = Garden.InRound("1 .", items: ["Eagle", "Eagle", "Eagle"]);
        game.Round.TryDropPickupOnBoard(BoardDrawing.Definition("Shovel"), Vector3.Zero, clearUndo: true);
        game.WaitForRest();
        var pickup = Scenes.Find<GamePiece_Pickup>()!;

        game.Click(pickup.gridLocation);

        Assert.Same(pickup, game.PieceAt(pickup.gridLocation));
        Assert.False(game.Round.UndoAvailable());
    }

    [Fact]
    public void EndlessSeedsRipenTheirPlantAfterEveryMove()
    {
        using var game = Garden.InRound(". EndlessSeeds+2 .");

        // A drag plants a 1' on the bare neighbor and leaves the 2 where it was. The second drag
        // starts from the same plant with no Grow between, so it works only if the seeds below
        // have ripened it again.
        game.Drag((1, 0), (0, 0));
        game.Drag((1, 0), (2, 0));

        Assert.Equal("1' EndlessSeeds+2 1'", game.Board);
    }

    [Fact]
    public void TheMoverTakesItsPieceToTheBareNeighborThatIsClicked()
    {
        using var game = Garden.InRound("1 3' . .", items: ["PieceMover"]);
        game.DropItem(0, (1, 0));
        // Neither click may end the move: (0, 0) is a neighbor but taken, and (3, 0) is bare but
        // two cells away.
        game.Click((0, 0));
        game.Click((3, 0));
        Assert.Equal("1 3'+PieceMover . .", game.Board);

        game.Click((2, 0));
        Assert.Equal("1 . 3' .", game.Board);
        Assert.All(
            game.Round.grid.Pieces(HexGrid.PieceFilter.BOTTOM),
            tile => Assert.NotEqual(HighlightState.ValidTarget, tile.CurrentState));

        // One undo takes back both the move and the drop, and returns the item.
        game.Undo();
        Assert.Equal(("1 3' . .", "PieceMover . ."), (game.Board, game.Items));
        game.DropItem(0, (1, 0));
        game.Click((2, 0));
        game.Reopen();
        Assert.Equal("1 . 3' .", game.Board);
    }

    [Fact]
    public void MoveModeTakesNoClickWhilePausedOrOnATileThatARabbitHasTaken()
    {
        // The free target is in the outer row, clear of the pause menu's buttons.
        using var game = Garden.InRound("1\n2 . Rabbit\n.", items: ["PieceMover"]);
        ((Rabbit)game.PieceAt((2, 1))).SetDirection(3);
        game.DropItem(0, (0, 1));
        game.Run(1);

        game.Click((1, 1));
        game.Tap(Key.Escape);
        game.Click((0, 2), wait: false);
        game.Tap(Key.Escape);
        game.Run(1);
        Assert.Equal("1\n2+PieceMover Rabbit .\n.", game.Board);

        game.Click((0, 2));
        Assert.Equal("1\n. Rabbit .\n2", game.Board);
    }

    [Fact]
    public void MoveModeEndsWhenNoTargetIsLeft()
    {
        using var game = Garden.InRound("2 . Rabbit . 1\n#", items: ["PieceMover"]);
        ((Rabbit)game.PieceAt((2, 0))).SetDirection(3);
        // This neighbor lies above the drawn rows, so the board string does not show it. Left
        // open, it would remain a target after the rabbit takes (1, 0), and the mode would go on.
        game.Place("#", (0, -1));

        game.DropItem(0, (0, 0));
        game.RunUntil(() => game.Round.IsAtRest, withinSeconds: 5);

        Assert.Equal("2 Rabbit . . 1\n#", game.Board);
    }

    [Fact]
    public void ABoardWithOnlyAPickupOrAMonolithToPlaceIsNotStuckUntilThatIsSpent()
    {
        using var game = Garden.InRound("4 .", items: ["Shovel"]);
        game.DropItem(0, (0, 0));
        var pickup = Scenes.Find<GamePiece_Pickup>()!;
        // A plant in the pickup would give the player a piece to play on with, so a Monolith1
        // takes its place: it can be dropped on bare soil, and the round goes on until it has
        // been.
        pickup.pickupPieceDef = BoardDrawing.Definition("Monolith1");

        game.Click(pickup.gridLocation);
        Assert.Equal(GameState.Playing, game.State);

        game.DropItem(0, (0, 0));
        game.WaitForWorld();
    }

    [Fact]
    public void CollectingAnItemThatNothingAcceptsEndsTheRound()
    {
        using var game = Garden.InRound("4 .", items: ["Shovel"]);
        game.DropItem(0, (0, 0));
        var pickup = Scenes.Find<GamePiece_Pickup>()!;
        // An Eagle cannot be dropped on bare soil, so collecting it leaves no move and the round
        // must end by itself.
        pickup.pickupPieceDef = BoardDrawing.Definition("Eagle");

        game.Click(pickup.gridLocation);

        game.WaitForWorld();
    }
}
