using System.Collections.Concurrent;

namespace Vernholt.Desktop;

/// <summary>
/// The distance fields of glyphs. A new sentence would take several frames' time to measure, so from a font's first
/// use another thread measures its common glyphs ahead.
/// </summary>
internal sealed class GlyphFields
{
    private const string Common =
        "etaoinsrhldcumpgfywbvkxjqz0123456789.,!?'-+:×%/()ñáéíóú¡¿ETAOINSRHLDCUMPGFYWBVKXJQZ";

    private readonly ConcurrentDictionary<(Engine.Font, char), DistanceField> ahead = new();
    private readonly HashSet<Engine.Font> fonts = [];

    public DistanceField Take(Engine.Font font, char character)
    {
        if (fonts.Add(font))
        {
            MeasureAhead(font);
        }

        return ahead.TryRemove((font, character), out var field) ? field : DistanceField.Of(font, character);
    }

    private void MeasureAhead(Engine.Font font) => _ = Task.Run(() =>
    {
        foreach (var character in Common)
        {
            ahead[(font, character)] = DistanceField.Of(font, character);
        }
    });
}
