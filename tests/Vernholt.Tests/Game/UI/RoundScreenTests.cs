/*
 * Checks two signs on the screen of a running round: the score change that floats up after a
 * combine, and the arrow that points at an unused item.
 */
namespace Vernholt.Tests;

public class RoundScreenTests
{
    [Fact]
    public void ACombineShowsAsOneChangeThatFloatsAway()
    {
        using var game = Garden.InRound("5 5 .");
        var score = game.RoundScreen.scoreParent;
        game.Run(2);

        game.Drag(from: (0, 0), to: (1, 0));
        Assert.Equal(["+1,000"], Floaters());

        game.Run(2);
        Assert.Empty(Floaters());

        List<string> Floaters() => [.. score.GetAllInChildren<Label>().Where(IsFloater).Select(label => label.Text)];

        // Floating labels are known only by the name they share with their template.
        bool IsFloater(Label label) => label.Name == game.RoundScreen.addCounterTemplate.Name;
    }

    [Fact]
    public void TheFifthGrowPointsAtAnItemThatHasNotBeenUsed()
    {
        using var game = Garden.InRound("1' .", items: ["Shovel"]);
        var hinted = new List<bool>();
        // The plant is made immature again before each grow, so all five turns start alike, and
        // the Shovel stays unused throughout.
        for (var turn = 0; turn < 5; turn++)
        {
            ((GamePiece_Plant)game.PieceAt((0, 0))).SetIsMature(false, false, false, 0);
            game.Grow();
            game.Step(2);
            hinted.Add(game.RoundScreen.inventoryHintArrow.IsActive);
        }

        Assert.Equal([false, false, false, false, true], hinted);
    }
}
