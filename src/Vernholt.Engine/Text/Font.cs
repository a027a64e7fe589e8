using System.Buffers.Binary;

namespace Vernholt.Engine;

/// <summary>
/// A weight of the game's type face. The engine reads its measures itself, so text is laid out alike with and without
/// a window. All measures are in ems.
/// </summary>
public sealed class Font
{
    /// <summary>What is shown for a character that the face lacks.</summary>
    public const char Replacement = '?';

    private readonly byte[] data;
    private readonly Dictionary<char, float> advances = [];

    private Font(string name)
    {
        data = File.ReadAllBytes(Path.Join(AppContext.BaseDirectory, "content", "fonts", $"{name}.ttf"));
        float unitsPerEm = Word(Table("head"u8) + 18);
        var header = Table("hhea"u8);
        Ascent = (short)Word(header + 4) / unitsPerEm;
        Descent = -(short)Word(header + 6) / unitsPerEm;
        CapHeight = (short)Word(Table("OS/2"u8) + 88) / unitsPerEm;

        var (metrics, lastMetric) = (Table("hmtx"u8), Word(header + 34) - 1);
        foreach (var (character, glyph) in ReadCharacterMap())
        {
            advances[character] = Word(metrics + (4 * Math.Min(glyph, lastMetric))) / unitsPerEm;
        }
    }

    public static Font Regular { get; } = new("OpenSans-Medium");

    public static Font Bold { get; } = new("OpenSans-Bold");

    /// <summary>The TrueType file.</summary>
    public ReadOnlySpan<byte> Data => data;

    public float Ascent { get; }

    public float Descent { get; }

    public float CapHeight { get; }

    public bool Has(char character) => advances.ContainsKey(character);

    /// <summary>How far the pen moves after a character that the face has.</summary>
    public float Advance(char character) => advances.GetValueOrDefault(character);

    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private int Offset(int at) => BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));

    private int Table(ReadOnlySpan<byte> tag)
    {
        for (var entry = 12; entry < 12 + (16 * Word(4)); entry += 16)
        {
            if (data.AsSpan(entry).StartsWith(tag))
            {
                return Offset(entry + 8);
            }
        }

        throw new InvalidDataException("The font lacks a table.");
    }

    // Format 4 of the character map: runs of characters, each with a delta or a list of glyphs.
    private IEnumerable<(char Character, int Glyph)> ReadCharacterMap()
    {
        var maps = Table("cmap"u8);
        var map = Enumerable.Range(0, Word(maps + 2))
            .Select(index => maps + Offset(maps + 8 + (8 * index)))
            .First(candidate => Word(candidate) == 4);
        var columnBytes = Word(map + 6);
        for (var run = map + 14; run < map + 14 + columnBytes; run += 2)
        {
            var (first, delta) = (Word(run + columnBytes + 2), Word(run + (2 * columnBytes) + 2));
            var list = run + (3 * columnBytes) + 2;
            for (var code = first; code <= Word(run) && code < char.MaxValue; code++)
            {
                var listed = Word(list) == 0 ? code : Word(list + Word(list) + (2 * (code - first)));
                if (listed != 0)
                {
                    yield return ((char)code, (listed + delta) & 0xFFFF);
                }
            }
        }
    }
}
