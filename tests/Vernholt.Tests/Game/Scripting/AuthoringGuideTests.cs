/*
 * Keeps the authoring guide true to the game. One test takes the example files out of the guide's
 * text, plays them and reopens the game. The other compares the guide's table with the action
 * types found by reflection.
 */
using System.Text.RegularExpressions;

namespace Vernholt.Tests;

public partial class AuthoringGuideTests
{
    private static readonly string Guide =
        File.ReadAllText(Path.Join(AppContext.BaseDirectory, "docs", "authoring.md"));

    [Fact]
    public void TheExampleKeepsTheRulesPlaysAndIsRestored()
    {
        var files = ExampleFile().Matches(Guide).Select(file => (file.Groups[1].Value, file.Groups[2].Value));
        using var game = Stage.WithFiles("Example", files);
        Assert.Empty(ContentCheck.FindFaults());
        game.Restart();
        game.Enter();

        game.ClickInWorld("ToGlade");
        game.RunUntil(() => CinematicMode.IsActive);
        game.RunUntil(() => WorldInteraction.CanInteractWithArrows);
        AssertUncovered();
        // The same state must hold after reopening, so it has to come from the save and not from
        // the cinematic just played.
        game.Reopen();
        AssertUncovered();

        void AssertUncovered()
        {
            Assert.True(game["Glade"].FindChild("Lantern")!.IsActive);
            Near.Equal(new Vector3(20, 0, 0), game["Boulder"].Transform.Position);
        }
    }

    [Fact]
    public void TheTableNamesEveryFieldOfEveryAction() =>
        Assert.All(ActionObject.allActionTypes.Where(type => type != typeof(ActionObjectList)), type =>
        {
            // Single fails if an action has no row or more than one. Inherited fields are skipped
            // below, so a row needs only those that the type declares itself.
            var row = Guide.Split('\n').Single(line => line.StartsWith($"| `{type.Name}` |", StringComparison.Ordinal));
            Assert.All(
                type.GetFields().Where(field => field.DeclaringType == type),
                field => Assert.Contains($"`{field.Name}`", row));
        });

    /// <summary>
    /// Matches only YAML blocks whose first line names a content file. Group 1 is its path without
    /// the ending, and group 2 is the text up to the next fence.
    /// </summary>
    [GeneratedRegex(@"```yaml\n# content/(\S+)\.yaml\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex ExampleFile();
}
