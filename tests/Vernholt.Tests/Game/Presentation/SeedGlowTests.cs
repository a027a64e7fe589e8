/*
 * Checks that the glow of mature plants' seeds follows a single cosine of the game clock. The test
 * works out the expected colour from Clock.Now after each run and compares it with the material
 * that each seed's renderer really shows.
 */
namespace Vernholt.Tests;

public class SeedGlowTests
{
    [Fact]
    public void EverySeedPulsesInStepThroughOneMaterialBetweenItsEmissionAndAFifthBrighter()
    {
        using var game = Garden.InRound("1 2 3 4\n5 6 . 1'");
        var trough = Content.Load<Material>("materials/nature#Seed").Emission;
        var peak = trough + new Color(0.2f, 0.2f, 0.2f);
        var seeds = game.Round.grid.Pieces(HexGrid.PieceFilter.TOP).OfType<GamePiece_Plant>()
            .Where(plant => plant.isMature).Select(plant => plant.myFruit!).ToList();
        // Seven plants are drawn, but 1' is not mature and so is filtered out.
        Assert.Equal(6, seeds.Count);
        Assert.All(seeds, seed => Assert.NotNull(seed.Get<SeedGlow>()));

        // A seed's material is the shared one, or the copy that its plant's bend takes of it, which follows it.
        foreach (var seconds in new[] { 0.4f, 0.5f, 0.7f, 1.1f })
        {
            game.Run(seconds);
            // The weight is 1 at time 0, which gives the peak, and falls to 0 at π/2, about 1.57
            // seconds, which gives the trough. A full pulse takes π seconds.
            var expected = Color.Lerp(trough, peak, (MathF.Cos(2 * Clock.Now) * 0.5f) + 0.5f).ToVector();
            Assert.All(seeds, seed =>
            {
                var shown = seed.Get<MeshRenderer>()!.Material.Emission;
                Assert.True(
                    Vector4.Distance(expected, shown.ToVector()) < 0.01f,
                    $"{seed.Path} at {Clock.Now:0.00} s: {shown}, not {Color.FromVector(expected)}");
            });
        }
    }
}
