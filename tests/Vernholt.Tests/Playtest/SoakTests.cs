namespace Vernholt.Tests;

public sealed class SoakTests
{
    [Fact]
    public void AFewHostileGamesBreakNothing()
    {
        var games = Enumerable.Range(1, 8).AsParallel().WithDegreeOfParallelism(2).Select(SoakGame.Play).ToList();

        Assert.All(games, game => Assert.True(game.Failure is null, game.Failure));
        var counts = Census.Sum(games.Select(game => game.Census)).Counts;
        Assert.All(
            ["undo", "round resumed", "killed in mid-action", "piece Plant4"],
            what => Assert.True(counts[what] > 0, $"Never happened: {what}"));
    }

    [Fact]
    public void ASeedPlaysTheSameGameAgain() =>
        Assert.Equal(SoakGame.Play(seed: 9).Census.Counts, SoakGame.Play(seed: 9).Census.Counts);
}
