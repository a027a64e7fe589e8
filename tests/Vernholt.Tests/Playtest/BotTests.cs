/*
 * Compares the mean scores of a random bot, a searching bot and a searching bot with power-ups, to
 * keep the game's balance in order.
 */
namespace Vernholt.Tests;

public sealed class BotTests
{
    [Fact]
    public void CarePaysAndPowerUpsPayMore()
    {
        var careless = MeanScore(seed => new RandomBot(seed), withPowerUps: false);
        var careful = MeanScore(_ => new SearchingBot(), withPowerUps: false);
        var equipped = MeanScore(_ => new SearchingBot(), withPowerUps: true);

        Assert.True(careless < 20_000 && 20_000 < careful && careful < equipped, $"{careless}, {careful}, {equipped}");
    }

    /// <summary>
    /// Averages one round on each of seeds 1 to 3. The power-ups are unlocked after the garden
    /// exists and before its round begins.
    /// </summary>
    private static double MeanScore(Func<int, Bot> makeBot, bool withPowerUps) => Enumerable.Range(1, 3).Average(seed =>
    {
        using var garden = Garden.InWorld(seed);
        if (withPowerUps)
        {
            Garden.UnlockPowerUps();
        }

        return makeBot(seed).PlayRound(garden).Score;
    });
}
