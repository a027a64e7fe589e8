using System.Runtime.InteropServices;

namespace Vernholt.Playtest;

/// <summary>
/// The game as it is handed out: published from its sources with its code compiled ahead, as docs/desktop.md says.
/// It uses the shared runtime, so that it starts in the same way as the bare window.
/// </summary>
internal sealed class PublishedGame : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public PublishedGame()
    {
        using var publishing = new ChildProcess("dotnet", [
            "publish", ProjectFile(), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained",
            "false", "-o", folder.Root, "-v", "quiet", "--nologo",
        ]);
        var output = publishing.Output.ReadToEnd();
        if (publishing.WaitForExit() is (not 0, var errors))
        {
            throw new InvalidOperationException($"The game could not be published: {output}{errors}");
        }
    }

    public string Folder => folder.Root;

    public void Dispose() => folder.Dispose();

    private static string ProjectFile()
    {
        for (var above = new DirectoryInfo(AppContext.BaseDirectory); above is not null; above = above.Parent)
        {
            var project = Path.Join(above.FullName, "src", "Vernholt.Desktop", "Vernholt.Desktop.csproj");
            if (File.Exists(project))
            {
                return project;
            }
        }

        throw new InvalidOperationException($"The game's sources are not above {AppContext.BaseDirectory}.");
    }
}
