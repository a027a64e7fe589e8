/*
 * Reads pixels straight from the bytes of the dump. The header tells where they start and how long
 * a row is, and the indexer, on which the other members build, works out each offset from that.
 */
using System.Buffers.Binary;

namespace Vernholt.Playtest;

/// <summary>The top left part of an X screen dump. Colours are 0xRRGGBB.</summary>
public sealed class Screenshot(byte[] dump, Resolution size)
{
    private const int ColorEntryBytes = 12;

    /// <summary>
    /// The first field is the header's own length in bytes; a colour table lies between it and the
    /// pixels.
    /// </summary>
    private readonly int start = Header(dump, field: 0) + (Header(dump, field: 19) * ColorEntryBytes);
    private readonly int stride = Header(dump, field: 12);

    public Resolution Size => size;

    public IEnumerable<(int X, int Y)> Points =>
        Enumerable.Range(0, size.Width * size.Height).Select(i => (i % size.Width, i / size.Width));

    public int this[int x, int y] =>
        BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(start + (y * stride) + (x * 4))) & 0xFFFFFF;

    /// <summary>Whether a pixel has this colour, give or take rounding.</summary>
    public bool Shows(int x, int y, int color, int tolerance = 3)
    {
        var seen = this[x, y];
        // Each channel must match by itself: 0x132030 passes for 0x102030, but 0x142030 does not.
        return Near(16) && Near(8) && Near(0);

        bool Near(int shift) => Math.Abs(((seen >> shift) & 0xFF) - ((color >> shift) & 0xFF)) <= tolerance;
    }

    public int CountColors() => Points.Select(point => this[point.X, point.Y]).Distinct().Count();

    private static int Header(byte[] dump, int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
}
