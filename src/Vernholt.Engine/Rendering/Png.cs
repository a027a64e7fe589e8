/*
 * Encodes a picture in memory as a complete PNG: the signature, then the IHDR, IDAT and IEND
 * chunks in that order. Compress filters the rows and packs them into a single zlib stream, and
 * WriteChunk frames each part with its length and checksum. The checksums go through a table that
 * is computed once.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vernholt.Engine;

/// <summary>Writes pictures as PNG files, eight bits each of red, green, blue and alpha.</summary>
public static class Png
{
    private const int PixelBytes = 4;
    private const byte ColorWithAlpha = 6;

    /// <summary>The filter that stores each byte as its difference from the pixel to the left.</summary>
    private const byte FromTheLeft = 1;

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    public static byte[] Encode(Picture picture)
    {
        // The last three bytes stay 0: deflate compression, the standard set of filters and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Size.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Size.Height);
        (header[8], header[9]) = (8, ColorWithAlpha);

        using var file = new MemoryStream();
        file.Write([0x89, .. "PNG\r\n\x1A\n"u8]);
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Compress(picture));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static byte[] Compress(Picture picture)
    {
        var stride = picture.Size.Width * PixelBytes;
        var row = new byte[stride];
        using var packed = new MemoryStream();
        // The packer must be closed before the packed bytes are read, since closing it writes the
        // end of the stream.
        using (var packer = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            for (var y = 0; y < picture.Size.Height; y++)
            {
                var pixels = picture.Pixels.AsSpan(y * stride, stride);
                for (var i = 0; i < stride; i++)
                {
                    // The first pixel has no left neighbour and is stored as it is. Differences
                    // wrap at 256: 3 after 5 gives 254, and a reader adding 5 gets 3 again.
                    row[i] = (byte)(pixels[i] - (i < PixelBytes ? 0 : pixels[i - PixelBytes]));
                }

                packer.WriteByte(FromTheLeft);
                packer.Write(row);
            }
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        WriteNumber(file, (uint)data.Length);
        file.Write(type);
        file.Write(data);
        // The checksum covers the type and the data but not the length. It starts from all ones
        // and is inverted at the end.
        WriteNumber(file, ~AddToCrc(AddToCrc(uint.MaxValue, type), data));
    }

    private static void WriteNumber(Stream file, uint number)
    {
        Span<byte> bytes = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, number);
        file.Write(bytes);
    }

    private static uint AddToCrc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var next in bytes)
        {
            crc = CrcTable[(byte)(crc ^ next)] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint CrcOfByte(int value)
    {
        var crc = (uint)value;
        for (var bit = 0; bit < 8; bit++)
        {
            crc = (crc & 1) == 0 ? crc >> 1 : 0xEDB88320 ^ (crc >> 1);
        }

        return crc;
    }
}
