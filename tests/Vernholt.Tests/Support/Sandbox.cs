/*
 * Writes the given texts to a temporary folder and starts a headless game on it, alone or laid
 * over other content. The game and the folder live and end together.
 */
using System.Text;

namespace Vernholt.Tests;

/// <summary>A headless game with no scene, on content files that the test writes itself.</summary>
public class Sandbox : HeadlessGame
{
    private readonly TemporaryFolder folder;

    public Sandbox(params IEnumerable<(string Path, string Yaml)> files)
        : this(under: null, files)
    {
    }

    /// <summary>The files are laid over <paramref name="under"/>.</summary>
    protected Sandbox(ContentFolder? under, params IEnumerable<(string Path, string Yaml)> files)
        : this(under, Write(files))
    {
    }

    /// <summary>
    /// The files are written while the arguments of this call are evaluated, so they exist before
    /// the base constructor runs. Without a folder beneath, the game's own assembly has to be named
    /// as well.
    /// </summary>
    private Sandbox(ContentFolder? under, TemporaryFolder folder)
        : base(under?.With(folder.Root, typeof(Sandbox).Assembly)
            ?? new ContentFolder(folder.Root, typeof(Sandbox).Assembly, typeof(GameContent).Assembly)) =>
        this.folder = folder;

    public override void Dispose()
    {
        // The game goes first, since it runs on the files in the folder.
        base.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    private static TemporaryFolder Write(IEnumerable<(string Path, string Yaml)> files)
    {
        var folder = new TemporaryFolder();
        foreach (var (path, yaml) in files)
        {
            // Paths are given without their extension, which is added here.
            folder.Write($"{path}.yaml", Encoding.UTF8.GetBytes(yaml));
        }

        return folder;
    }
}
