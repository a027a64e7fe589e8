namespace Vernholt.Desktop;

/// <summary>
/// The shaders of the content, by their names in <c>shaders/</c>. They can be read before the game has begun, so that
/// the renderer can get ready while the game is being built.
/// </summary>
internal sealed class ShaderSources(ContentFolder content)
{
    public TextAsset this[string name] => content.LoadFile<TextAsset>($"shaders/{name}");
}
