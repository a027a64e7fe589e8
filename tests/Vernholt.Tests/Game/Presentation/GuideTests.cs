/*
 * Checks when the guide explains patterns and when the monolith tip may follow. Both tests clear
 * the saved flags first, since these decide whether a message is still due, and then compare
 * UIManager's current message with the translated text. Ten seconds are run between steps so that
 * the earlier message no longer stands in the way.
 */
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
        // A text bubble outside a round must not use up the hint, so the flag still reads 0 after
        // it has closed.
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

    [Fact]
    public void TheMonolithTipWaitsForAShapeInTheBubbleAfterTheIntroduction()
    {
        using var game = Garden.InWorld();
        SaveGame.SetInt(Hinted, 0, true);
        SaveGame.SetInt("patternsIntroduced", 0, true);
        var tip = Localization.Translate("tip_monolith");
        var ui = UIManager.Instance!;

        game.StartRound();
        MoveAndGrow(game);
        Assert.Equal(Localization.Translate("guide_patterns"), ui.CurrentPlayerMessage);
        game.Run(10);
        Assert.Equal(0, SaveGame.GetInt("tip_monolith", 0));

        // The introduction took the first round's bubble, so the tip is due only in a second
        // round, and there only after a move and a growth.
        game.FinishGarden();
        game.WaitForWorld();
        game.StartRound();
        Assert.NotEqual(tip, ui.CurrentPlayerMessage);
        MoveAndGrow(game);
        Assert.Equal(tip, ui.CurrentPlayerMessage);
        Assert.True(ThoughtBubble.Instance?.Owner.IsActive);
    }

    private static void MoveAndGrow(Garden game)
    {
        // Only a move onto an empty cell will do, and First throws if the board offers none.
        var (from, to) = game.PossibleMoves().First(move => game.PieceAt(move.To).mType == PieceType.Empty);
        game.Drag(from, to);
        game.Grow();
    }
}
