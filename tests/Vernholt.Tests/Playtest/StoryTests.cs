/*
 * Plays the whole story with a bot, once straight through, once with restarts and once with a
 * comparison after the steps. The work is done by Story.Play, whose result gives the counts of
 * rounds and restarts, while a hook can look at the game between steps.
 */
namespace Vernholt.Tests;

public sealed class StoryTests
{
    [Fact]
    public void ACarefulPlayerReachesTheReunionInEightToTwelveRoundsAndWinsTheStorysAchievements()
    {
        using var story = new Story(seed: 1, restarts: false);
        Assert.InRange(story.Play().Rounds, 8, 12);
        Assert.Superset(
            new HashSet<string> { "AquilasSong", "AquaticGardener", "Explorer", "Pathfinder", "Adventurer", "Reunion" },
            AchievementTests.Won);
    }

    [Fact]
    public void QuitsAndCrashesLoseNothingAndGrantNothingTwice()
    {
        using var story = new Story(seed: 2, restarts: true) { Gardener = new SimpleBot(2) };
        // The minimum keeps the run from passing without having been interrupted often.
        Assert.True(story.Play().Restarts > 20);
    }

    [Fact]
    public void ARestartShowsEveryPlaceAsItWasLeft()
    {
        var compared = new Dictionary<string, string[]>();
        using var story = new Story(seed: 3, restarts: false) { Gardener = new SimpleBot(3), AfterStep = Compare };
        story.Play();
        // Each place has one entry by name, so equal counts mean that the story led to all of
        // them.
        Assert.Equal(Scenes.FindAll<NavNode>(includeInactive: true).Count, compared.Count);

        void Compare(Garden game)
        {
            if (game.State != GameState.Meta)
            {
                return;
            }

            var (before, place) = (PlacePicture.Take(game), Garden.Here.Name);
            // A place is compared again only when its picture has changed since the last time,
            // which spares a restart at every step.
            if (!compared.TryGetValue(place, out var last) || !last.SequenceEqual(before))
            {
                compared[place] = before;
                game.Reopen();
                game.GoTo(Scenes.FindByName(place, includeInactive: true)!.Get<NavNode>()!);
                var after = PlacePicture.Take(game);
                // The two differences have no line in common, so they are equal only when both are
                // empty. A failure then shows just the lines that differ.
                Assert.Equal(before.Except(after), after.Except(before));
            }
        }
    }
}
