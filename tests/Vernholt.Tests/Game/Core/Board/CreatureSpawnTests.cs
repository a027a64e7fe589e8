/*
 * Checks when creatures come into a round: whether the round allows them, how the chances change
 * with a turn, and how a rabbit hole becomes a rabbit. Garden sets up a world or a small board,
 * and Grow ends a turn, after which the pieces and round data are read.
 */
namespace Vernholt.Tests;

public class CreatureSpawnTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheVeryFirstRoundHasNoCreatures(int roundsBefore, bool creatures)
    {
        using var game = Garden.InWorld();
        // Must be set before StartRound, which decides by it whether creatures may spawn.
        SaveGame.SetInt("numRoundsStarted", roundsBefore, true);

        game.StartRound();

        Assert.Equal(creatures, game.Round.roundData.shouldSpawnRabbits);
        Assert.Equal(creatures, game.Round.roundData.shouldSpawnArmadillo);
    }

    /// <summary>
    /// Chances of 0 and 1 leave nothing to luck. A roll that fails adds its increase, so 0 becomes
    /// 0.05 or 0.08; after either creature has spawned both chances are 0. A rabbit chance without
    /// an active monolith stays at 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, true, "", 1, 1)] // Too early for either.
    [InlineData(9, 0, 0, true, "", 0.05f, 0.08f)]
    [InlineData(9, 0, 1, false, "", 0.05f, 1)] // Rabbits need an activated monolith.
    [InlineData(9, 0, 1, true, "RabbitHole", 0, 0)]
    [InlineData(9, 1, 1, true, "Armadillo", 0, 0)] // The armadillo resets the rabbit's chance before its roll.
    public void TheRollsAfterATurn(
        int turnsTaken, float armadillo, float rabbit, bool activated,
        string spawned, float armadilloAfter, float rabbitAfter)
    {
        using var game = Garden.InRound("1' . Monolith1");
        var round = game.Round.roundData;
        (round.turnsTaken, round.armadilloChance, round.rabbitChance) = ((ushort)turnsTaken, armadillo, rabbit);
        // Allows both creatures by hand, so that the outcome hangs on the row's values.
        round.shouldSpawnArmadillo = round.shouldSpawnRabbits = true;
        (game.Round.gameDef.armadilloChanceIncrease, game.Round.gameDef.rabbitChanceIncrease) = (0.05f, 0.08f);
        if (activated)
        {
            ((GamePiece_Monolith)game.PieceAt((2, 0))).SetIsActivated();
        }

        game.Grow();

        var creatures = game.Round.grid.Pieces(HexGrid.PieceFilter.TOP)
            .Where(piece => piece.mType is PieceType.Griefer or PieceType.RabbitHole);
        Assert.Equal(spawned, string.Join(' ', creatures.Select(piece => piece.Name)));
        Assert.Equal((armadilloAfter, rabbitAfter), (round.armadilloChance, round.rabbitChance));
    }

    [Fact]
    public void ARabbitHoleBecomesARabbitAtTheEndOfTheNextTurn()
    {
        using var game = Garden.InRound("1' .");
        // Puts the hole there directly, without a roll, and the wait lets it settle before the
        // turn ends.
        game.Round.SpawnARabbitHole();
        game.WaitForRest();

        game.Grow();

        var tops = game.Round.grid.Pieces(HexGrid.PieceFilter.TOP);
        Assert.Single(tops.OfType<Rabbit>());
        Assert.DoesNotContain(tops, piece => piece.mType == PieceType.RabbitHole);
    }
}
