/*
 * Decides when a board without ordinary moves ends the round. A plant 6 that no neighbour accepts
 * leaves only a held item or an uncollected pickup as a possible move, and the state shows whether
 * that kept the round going.
 */
namespace Vernholt.Tests;

public class StuckTests
{
    /// <summary>A mature plant in a corner, walled in. Its neighbours are (0, 1), (1, 2) and (0, 3).</summary>
    private const string WalledIn = ". . .\n# . . .\n6 # . . .\n# . . .\n. . .";

    [Theory]
    [InlineData("Shovel", false)]
    [InlineData("Monolith1", false)]
    [InlineData("Eagle", true)]
    public void AHeldItemIsAMoveIfSomePieceAcceptsIt(string item, bool stuck)
    {
        using var game = Garden.InRound(WalledIn, items: [item]);

        Assert.Equal(stuck, game.State != GameState.Playing);
    }

    [Fact]
    public void APickupIsAMoveAndTheTestIsRepeatedOnceItIsCollected()
    {
        // The apostrophe makes the plant ungrown, so the Grow below has something to mature and
        // can end a turn.
        using var game = Garden.InRound(WalledIn.Replace("6", "6'"));
        game.Round.TryDropPickupOnBoard(BoardDrawing.Definition("Eagle"), default, clearUndo: true);
        game.WaitForRest();

        game.Grow();
        Assert.Equal(GameState.Playing, game.State);

        // Collecting the pickup removes the last move without ending a turn, so the check has to
        // run again here.
        game.Click(game.Round.grid.Pieces(HexGrid.PieceFilter.TOP).OfType<GamePiece_Pickup>().Single().gridLocation);
        Assert.Equal(GameState.GameOver, game.State);
    }
}
