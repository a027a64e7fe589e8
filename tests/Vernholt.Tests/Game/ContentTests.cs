/*
 * Loads the game's real content and fails with the full list of faults ContentCheck finds.
 */
namespace Vernholt.Tests;

public class ContentTests
{
    [Fact]
    public void EveryContentFileLoadsAndKeepsItsRules()
    {
        using var game = new HeadlessGame(GameContent.Folder);
        var faults = ContentCheck.FindFaults();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
