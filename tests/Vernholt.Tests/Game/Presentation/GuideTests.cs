namespace Vernholt.Tests;

public class GuideTests
{
    private const string Hinted = "patternHinted";

    [Fact]
    public void ABubbleOutsideARoundLeavesTheIntroductionToTheRoundsFirstPattern()
    {
        using var game = Garden.InWorld();
        SaveGame.SetInt(Hinted, 0, true);
        var guide = Scenes.Find<GuideCreature>()!;
        guide.DoCustomThoughtBubble(null, Vector3.Zero, 0, textMode: true);
        game.Step();
        guide.EndThoughtBubble();
        Assert.Equal(0, SaveGame.GetInt(Hinted, 0));

        game.StartRound();
        game.AskFor(0, PieceType.Plant2);
        var introduction = Localization.Translate("guide_patterns");
        Assert.Equal((1, introduction), (SaveGame.GetInt(Hinted, 0), UIManager.Instance!.CurrentPlayerMessage));

        game.Run(10);
        game.AskFor(1, PieceType.Plant3);
        Assert.NotEqual(introduction, UIManager.Instance.CurrentPlayerMessage);
    }
}
