/*
 * Loads a text file from a content folder before any game exists, then checks that a game given
 * that folder hands out the same instance, and that a missing file's error names its key.
 */
using System.Text;

namespace Vernholt.Tests;

public class ContentFileTests
{
    [Fact]
    public void AFileReadBeforeAnyGameIsTheOneThatGamesAreGiven()
    {
        using var files = new TemporaryFolder();
        files.Write("shaders/glow.glsl", Encoding.UTF8.GetBytes("void main() {}"));
        files.Write("palette.yaml", Encoding.UTF8.GetBytes("ink: FF0000"));
        var content = new ContentFolder(files.Root);

        // The key leaves out the extension, and the asset's name is only its last part.
        var early = content.LoadFile<TextAsset>("shaders/glow");
        using var game = new HeadlessGame(content);

        Assert.Same(early, Content.Load<TextAsset>("shaders/glow"));
        Assert.Equal(("glow", "void main() {}"), (early.Name, early.Text));
        Assert.Contains("no content file 'shaders/dim'", Assert.Throws<ContentException>(
            () => content.LoadFile<TextAsset>("shaders/dim")).Message, StringComparison.Ordinal);
    }
}
