namespace Vernholt.Tests;

public sealed class SoakTests
{
    [Fact]
    public void AFewHostileGamesBreakNothing()
    {
        // Some of these are rare, and any change to the content deals other games: it plays on until all have come up.
        List<string> unseen = ["undo", "round resumed", "killed in mid-action", "piece Plant4"];
        for (var first = 1; unseen.Count > 0 && first < 32; first += 8)
        {
            var games = Enumerable.Range(first, 8).AsParallel().WithDegreeOfParallelism(2)
                .Select(SoakGame.Play).ToList();
            Assert.All(games, game => Assert.True(game.Failure is null, game.Failure));
            var counts = Census.Sum(games.Select(game => game.Census)).Counts;
            unseen.RemoveAll(what => counts[what] > 0);
        }

        Assert.Empty(unseen);
    }

    [Fact]
    public void ASeedPlaysTheSameGameAgain() =>
        Assert.Equal(SoakGame.Play(seed: 9).Census.Counts, SoakGame.Play(seed: 9).Census.Counts);
}
