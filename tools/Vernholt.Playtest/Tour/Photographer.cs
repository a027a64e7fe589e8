namespace Vernholt.Playtest;

/// <summary>
/// Watches a game, and the first time it shows a <see cref="Sight"/> lets it settle and takes a picture.
/// </summary>
internal sealed class Photographer
{
    private const float SettlingSeconds = 1.1f;

    private readonly Garden garden;
    private readonly DirectoryInfo folder;
    private readonly string[] only;
    private readonly HashSet<string> seen = [];
    private bool busy;

    public Photographer(Garden garden, DirectoryInfo folder, string? only)
    {
        (this.garden, this.folder, this.only) = (garden, folder, (only ?? "").Split(','));
        folder.Create();
        garden.Stepped += Look;
    }

    public int Count { get; private set; }

    /// <summary>For what cannot be told by looking, such as a drag half done.</summary>
    public void Take(string name)
    {
        if (!seen.Add(name) || !only.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)))
        {
            return;
        }

        // Twice, since what one camera draws for another to show is a frame behind.
        garden.Window.Draws = true;
        App.Display.Draw();
        App.Display.Draw();
        garden.Window.Draws = false;
        var path = Path.Join(folder.FullName, $"{seen.Count:000}-{name}.png");
        File.WriteAllBytes(path, Png.Encode(App.Display.CaptureScreen()));
        Count++;
    }

    private void Look()
    {
        if (busy || Sight.Of(garden) is not { } sight || seen.Contains(sight))
        {
            return;
        }

        busy = true;
        garden.Run(SettlingSeconds);
        if (Sight.Of(garden) == sight)
        {
            Take(sight);
        }

        busy = false;
    }
}
