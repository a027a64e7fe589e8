/*
 * Plays the opening of the game from the title through the tutorial, and compares the outcome with
 * that of skipping it. An Explorer with a bot makes the moves, and PlayUntil drives it until a
 * condition holds. The asserts then look at the lesson shown, the saved round and the state of the
 * world, including where the guide sits.
 */
namespace Vernholt.Tests;

public class OpeningTests
{
    [Fact]
    public void EachLessonWaitsForItsMoveAndAnUndoGoesBackOne()
    {
        using var game = Garden.AtTitle(skipTutorial: false);
        var player = new Explorer(game, new SimpleBot(1));
        PlayUntil(player, () => GlobalSceneState.InTutorial && game.State == GameState.Playing);
        game.Run(5);
        Assert.Equal("Reseed", Explorer.Lesson);
        Assert.Single(game.PossibleMoves());

        player.Act();
        game.Run(5);
        Assert.Equal("Grow", Explorer.Lesson);
        Assert.Empty(game.PossibleMoves());

        // One undo returns to the lesson before, so it takes two acts to reach Combine: Reseed
        // again, then Grow.
        game.Undo();
        Assert.Equal("Reseed", Explorer.Lesson);
        player.Act();
        player.Act();
        game.Run(5);
        Assert.Equal("Combine", Explorer.Lesson);
        Assert.Equal(GameInstanceData.INVALID_PATTERN_IDX, game.Round.roundData.currentPatternIndex);

        player.Act();
        // The condition does work as well: each poll tries to close an overlay, and it holds only
        // when there was none to close and no cinematic runs.
        game.RunUntil(() => !game.TryCloseOverlay() && !CinematicMode.IsActive);
        game.WaitForRest();
        Assert.Null(Explorer.Lesson);
        Assert.NotNull(SaveGame.currentGameRecord);
        Assert.True(game.RoundScreen.turnCounterRoot!.IsActiveInScene);

        // During the lessons the pattern index is still invalid; a valid one is expected only
        // after this first free move and the growing that follows.
        var (from, to) = game.PossibleMoves().First(move => game.PieceAt(move.To).mType == PieceType.Empty);
        game.Drag(from, to);
        game.Grow();
        Assert.NotEqual(GameInstanceData.INVALID_PATTERN_IDX, game.Round.roundData.currentPatternIndex);
    }

    [Fact]
    public void FinishGardenJustAfterTheLastLessonLeavesNoRoundBehind()
    {
        using var game = Garden.AtTitle(skipTutorial: false);
        PlayUntil(
            new Explorer(game, new SimpleBot(1)),
            () => game.State == GameState.Playing && !GlobalSceneState.InTutorial);

        game.FinishGarden();
        game.RunUntil(() => game.TryCloseOverlay());
        game.WaitForWorld();

        Assert.Null(SaveGame.currentGameRecord);
        game.Watch();
        // Starting another round from the world is the last check that the finished one left
        // nothing in the way.
        game.StartRound();
    }

    [Fact]
    public void SkippingTheTutorialGivesTheWorldThatPlayingItGives()
    {
        string[] played;
        // The block disposes the first game before the second one starts; only the picture
        // outlives it.
        using (var game = Garden.AtTitle(skipTutorial: false))
        {
            PlayUntil(new Explorer(game, new SimpleBot(1)), static () => GemLedger.RoundsFinished == 1);
            played = PlacePicture.Take(game);
            Assert.Contains(Garden.Here.connections, way => way.targetNode!.unlocked);
        }

        using var skipped = Garden.InWorld();
        Assert.Equal(played, PlacePicture.Take(skipped));
    }

    [Fact]
    public void TheGuideIsUpWhenTheWorldAppearsAndComesHomeWithAJumpToTheCheckpoint()
    {
        using var game = Garden.InWorld();
        var guide = Scenes.Find<GuideCreature>()!;
        var seat = guide.Transform.Position;
        Assert.Equal("idle", guide.Get<Animator>()!.StateName);

        game.GoTo(Garden.Here.connections[0].targetNode!);
        Assert.True(Vector3.Distance(guide.Transform.Position, Garden.Here.Transform.Position) < 8);

        game.ClickButton(game.WorldScreen.Owner, "Home");
        game.RunUntil(static () => Garden.Here.isHomeNode);
        game.StartRound();
        // The seat was measured before the guide left it, so the guide must be back to within 0.01
        // and at full scale once the round has started.
        Assert.True(Vector3.Distance(guide.Transform.Position, seat) < 0.01f);
        Assert.Equal(Vector3.One, guide.Transform.LocalScale);
    }

    private static void PlayUntil(Explorer player, Func<bool> done)
    {
        for (var steps = 0; !done(); steps++)
        {
            // Fails when Act returns false, or when a 21st act is needed, since steps is 20 by
            // then. This keeps a stuck tutorial from looping forever.
            Assert.True(player.Act() && steps < 20);
        }
    }
}
