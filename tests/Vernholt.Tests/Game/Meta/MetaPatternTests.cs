/*
 * Checks the search for patterns on the board. Two tables put their patterns on a list, and the
 * manager's routine looks for them on the board of a running round. A match completes its table
 * and takes the pattern's row off the list while a cinematic plays. The row prefab and the list
 * are built by the test itself.
 */
namespace Vernholt.Tests;

public class MetaPatternTests
{
    [Fact]
    public void TheSearchCompletesTheTableWhosePatternIsOnTheBoardAndTakesItOffTheList()
    {
        using var game = Garden.InRound("3 3 .");
        var row = new SceneObject("Row").Add<UIWidget_MetaPatternPreview>(
            preview => preview.patternPreviewRoot = preview.Owner);
        var list = new SceneObject("List").Add<UIScreen_MetaPatterns>(
            screen => (screen.previewPrefab, screen.previewListRoot) = (row, screen.Transform));
        game.Step();
        var (found, missing) = (Touch(PatternRequiredType.Plant3), Touch(PatternRequiredType.Plant4));
        // Touch calls OnTouched twice on both tables, so two rows after four touches show that a
        // repeat adds none.
        Assert.Equal(2, list.Transform.Children.Length);

        MetaPatternManager.Instance.StartRoutine(MetaPatternManager.Instance.CheckPatterns());
        game.Run(1);
        Assert.Equal((true, false), (found.CompletedChallenge(), missing.CompletedChallenge()));
        Assert.True(CinematicMode.IsActive);
        // The table is completed while the cinematic still runs; the row's removal and the
        // cinematic's end are checked 2.5 seconds after the start.
        game.Run(1.5f);
        var left = Assert.Single(list.Owner.GetAllInChildren<UIWidget_MetaPatternPreview>());
        Assert.Same(missing.desiredPattern, left.myPattern);
        Assert.False(CinematicMode.IsActive);
    }

    private static GamePiece_MetaPatternTable Touch(PatternRequiredType level)
    {
        var table = new SceneObject("Table").Add<GamePiece_MetaPatternTable>();
        table.desiredPattern = new HexPattern { offsets = [new(0, 0), new(1, 0)], requiredTypes = [level, level] };
        table.activatedChild = table.Transform;
        table.OnTouched();
        table.OnTouched();
        return table;
    }
}
