/*
 * Plays whole rounds on drawn boards to pin down how monoliths activate, send beams to each other,
 * merge, hand out pickups and number their ages. A test draws its board with Garden.InRound,
 * activates stones through play or with ActivateAll, makes moves, then compares the board string,
 * the grid's mBeams or the pieces found in the scene. Activation has to come before Grow, because
 * Grow is the step that merges a closed loop of active stones. In the drawings a prime marks an
 * unripe plant: Grow turns 1' into 1.
 */
namespace Vernholt.Tests;

public class MonolithTests
{
    private const int Line = 0;

    [Fact]
    public void ThreeMonolithsPlacedAndActivatedByPlayMergeAndGrowWhatTheyEnclose()
    {
        using var game = Garden.InRound(
            """
            . . .
            . 2 2 .
            . . 5 . .
            . . . .
            1' . .
            """,
            items: ["Monolith1", "Monolith1", "Monolith1"]);

        // Each stone completes a line of three along one side of the triangle.
        Complete(0, stone: (0, 1), PieceType.Plant2);
        game.Place("3", (3, 2));
        game.Place("3", (2, 3));
        Complete(1, stone: (3, 1), PieceType.Plant3);
        game.Place("4", (1, 2));
        game.Place("4", (1, 3));
        Complete(2, stone: (1, 4), PieceType.Plant4);
        Assert.Equal(3, game.Round.grid.mBeams.Count);

        // Reopening here makes the merge work from the saved round, so activation and beams must
        // survive the restart.
        game.Reopen();
        // The merge itself raises the enclosed 5 to the 6 asked for here, and the turns left must
        // equal the count taken before Grow.
        game.AskFor(Line, PieceType.Plant6);
        var turns = game.TurnsLeft;
        game.Grow();

        // Plants on the sides and inside go up one level: 2 to 3, 3 to 4, 4 to 5 and 5 to 6. The
        // stones become one Monolith2 at (1, 4), where the last was placed, and the other two
        // corners turn bare.
        Assert.Equal(". . .\n. 3 3 .\n. 5 6 4 .\n. 5 4 .\n1 Monolith2 .", game.Board);
        Assert.Equal((18000, turns), (game.PieceAt((1, 4)).pointValue, game.TurnsLeft));
        Assert.Equal(game.Round.grid.Pieces(HexGrid.PieceFilter.EVERYTHING).Sum(piece => piece.pointValue), game.Score);
        Assert.Empty(game.Round.grid.mBeams);

        game.Reopen();
        Assert.True(game.PieceAt((1, 4)) is GamePiece_Monolith { mLevel: 2, pointValue: 18000, IsDormant: true });

        // The request must be set before the drop, because the drop completes the line and so
        // activates the stone.
        void Complete(int slot, (int, int) stone, PieceType level)
        {
            game.Round.RefillRewardDeck([new RewardPossibility()]);
            game.AskFor(Line, level);
            game.DropItem(slot, stone);
            Assert.True(((GamePiece_Monolith)game.PieceAt(stone)).IsActivated());
        }
    }

    /// <summary>
    /// A plant lets the beam through, while # or a stone of another level stops it. Three stones in
    /// a row give 2 beams, one for each neighboring pair and none from end to end.
    /// </summary>
    [Theory]
    [InlineData("Monolith1 2 . Monolith1 1", 1)]
    [InlineData("Monolith1 # . Monolith1 1", 0)]
    [InlineData("Monolith1 . . Monolith2 1", 0)]
    [InlineData("Monolith1 Monolith2 . Monolith1 1", 0)]
    [InlineData("Monolith1 Monolith1 . Monolith1 1", 2)]
    public void ABeamJoinsNeighborsInLineOfOneLevelAndOpenLinesDoNotMerge(string board, int beams)
    {
        using var game = Garden.InRound(board + "\n1'");
        ActivateAll(game);
        // A repeated check must not add a second beam for a pair that has one; the exact count
        // below would show it.
        game.Round.grid.CheckForMonolithConnections();

        game.Grow();

        Assert.Equal((beams, board + "\n1"), (game.Round.grid.mBeams.Count, game.Board));
    }

    /// <summary>
    /// The stones at (0, 0), (1, 0) and (0, 1) close a loop and merge into one of level 2. The
    /// stone at (4, 0) has a line only to (1, 0), so it stays at level 1 and must lose that link
    /// when its partner goes.
    /// </summary>
    [Fact]
    public void AMonolithThatOnlyHangsOnALoopStaysOutOfTheMerge()
    {
        using var game = Garden.InRound("Monolith1 Monolith1 . . Monolith1\nMonolith1 . 1'");
        ActivateAll(game);

        game.Grow();

        Assert.Equal([1, 2], Scenes.FindAll<GamePiece_Monolith>().Select(monolith => monolith.mLevel).Order());
        Assert.True(game.PieceAt((4, 0)) is GamePiece_Monolith { mConnected: [] });
    }

    [Fact]
    public void BeamsFollowMonolithsThatArePlacedMovedAndTakenBack()
    {
        using var game = Garden.InRound("Monolith1 . . Monolith1 1", items: ["Monolith1", "PieceMover"]);
        ActivateAll(game);
        // This is the grid's live collection, so the later checks see each change without fetching
        // it again.
        var beams = game.Round.grid.mBeams;

        // The new stone has not been activated, so it cuts the beam between (0, 0) and (3, 0) and
        // starts none of its own.
        game.DropItem(0, (1, 0));
        Assert.Empty(beams);
        game.Undo();
        Assert.Equal(2, Assert.Single(beams).mCoveredTiles.Count);

        // Moving the right stone from (3, 0) to (2, 0) shortens the beam from two tiles to one.
        game.DropItem(1, (3, 0));
        game.Click((2, 0));
        Assert.Equal([game.Cell((1, 0))], Assert.Single(beams).mCoveredTiles);
    }

    [Fact]
    public void AFourthLevelMonolithShowsItsLevelForAsLongAsItStandsThroughUndoAndARestart()
    {
        using var game = Garden.InRound("Monolith3 Monolith3 . 1 1\nMonolith3 . 1'");
        ActivateAll(game);
        game.Grow();
        AssertLabelled("the merge");

        // The drag gives Undo a move to take back that leaves the merge standing; Assert.Single
        // would fail if the three stones returned.
        game.Drag((3, 0), (4, 0));
        game.Undo();
        AssertLabelled("the undo");

        game.Reopen();
        AssertLabelled("the restart");

        // Long after it appeared, the number is still there to read, upright above the stone.
        void AssertLabelled(string after)
        {
            game.Run(6);
            var monolith = Assert.Single(Scenes.FindAll<GamePiece_Monolith>());
            var label = Assert.Single(monolith.Owner.GetAllInChildren<Text3D>());
            Assert.True(
                label is { Text: "4", Color.A: 1, Owner.IsActiveInScene: true, Transform.Scale.Y: > 0.9f }
                    && label.Transform.Position.Y > monolith.Transform.Position.Y + 1.5f,
                $"after {after}: '{label.Text}' at alpha {label.Color.A}, scale {label.Transform.Scale}");
        }
    }

    [Fact]
    public void AHigherMonolithHandsOutAPowerUpThatThePlayerOwns()
    {
        using var game = Garden.InRound("Monolith1 Monolith2 1");
        var shovel = BoardDrawing.Definition("Shovel");
        GardenGame.Instance.powerupInventory.TryAddItem(shovel, Vector3.Zero, true, -1, false);

        // Both stones are activated but a single pickup may appear, so the level 1 stone must give
        // none.
        ActivateAll(game);

        Assert.Same(shovel, Assert.Single(Scenes.FindAll<GamePiece_Pickup>()).pickupPieceDef);
    }

    [Fact]
    public void AgesArePackedInOrderBeforeTheyOutgrowTheirByte()
    {
        using var game = Garden.InRound("Monolith1 Monolith1 Monolith1 1 .");
        var monoliths = Enumerable.Range(0, 3).Select(x => (GamePiece_Monolith)game.PieceAt((x, 0))).ToList();
        (monoliths[0].mCreationAge, monoliths[1].mCreationAge, monoliths[2].mCreationAge) = (90, 200, 7);
        monoliths[1].mActivationAge = 150;

        game.Drag((3, 0), (4, 0));

        // Ages become ranks, counted separately for each kind: creation ages 7, 90 and 200 turn
        // into 0, 1 and 2, and the activation age 150 into 1, while an activation age of 0 stays
        // 0.
        Assert.Equal(
            [(1, 0), (2, 1), (0, 0)],
            monoliths.Select(each => ((int)each.mCreationAge, (int)each.mActivationAge)));
    }

    [Fact]
    public void ARoundEndsCleanlyWithEveryKindOfPieceOnTheBoard()
    {
        using var game = Garden.InRound(
            "Monolith1 . Monolith1 Monolith4 Egg\nWildCard EndlessSeeds+1' . Armadillo\nRabbit 2 RabbitHole");
        ActivateAll(game);
        game.Round.TryDropPickupOnBoard(BoardDrawing.Definition("Eagle"), Vector3.Zero, clearUndo: true);

        game.Round.FinishGarden();
        game.WaitForWorld();
        game.Run(4);

        // A piece may remain stacked only on a BulbBed, and no action may be left counted as
        // running, or the next round would start with leftovers.
        Assert.DoesNotContain(
            Scenes.FindAll<GamePiece>(),
            piece => piece.Owner.Tag == GamePiece.TAG_STACKED && piece.PieceBelow is not BulbBed);
        Assert.False(GamePiece.AnyGamePieceRunningActionObject() || GamePiece.AnyPieceSettling);
        game.StartRound();
    }

    /// <summary>
    /// Activates stones directly, without a completed request, then waits until the beams and
    /// pickups this sets off have come to rest.
    /// </summary>
    private static void ActivateAll(Garden game)
    {
        Scenes.FindAll<GamePiece_Monolith>().ForEach(monolith => monolith.DoActivate());
        game.WaitForRest();
    }
}
