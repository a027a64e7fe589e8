using System.Text;

namespace Vernholt.Tests;

/// <summary>A headless game with no scene, on content files that the test writes itself.</summary>
public sealed class Sandbox : HeadlessGame
{
    private readonly TemporaryFolder folder;

    public Sandbox(params (string Path, string Yaml)[] files)
        : this(new TemporaryFolder(), files)
    {
    }

    private Sandbox(TemporaryFolder folder, (string Path, string Yaml)[] files)
        : base(Write(folder, files)) => this.folder = folder;

    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }

    private static ContentFolder Write(TemporaryFolder folder, (string Path, string Yaml)[] files)
    {
        foreach (var (path, yaml) in files)
        {
            folder.Write($"{path}.yaml", Encoding.UTF8.GetBytes(yaml));
        }

        return new ContentFolder(folder.Root, typeof(Sandbox).Assembly, typeof(GameContent).Assembly);
    }
}
