namespace Vernholt.Engine;

/// <summary>The whole of a text file.</summary>
[Shared]
public sealed class TextAsset(string text) : Asset
{
    public string Text => text;

    public static TextAsset FromFile(string path) => new(File.ReadAllText(path));
}
