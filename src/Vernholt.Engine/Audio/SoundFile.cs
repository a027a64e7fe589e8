/*
 * Finds a sound's length by seeking through its container. ReadSeconds picks WavSeconds or
 * OggSeconds by the first four bytes, and both return a raw quotient that may be zero, negative,
 * infinite or NaN; ReadSeconds alone rejects those. The stream must be seekable and stand at its
 * beginning.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vernholt.Engine;

/// <summary>Reads the length of a WAV or Ogg Vorbis file from its headers, without decoding it.</summary>
internal static class SoundFile
{
    private const int OggPageHeaderSize = 27;
    private const int LargestOggPage = OggPageHeaderSize + 255 + 255 * 255;

    /// <exception cref="InvalidDataException">The file is of another kind, or is damaged.</exception>
    public static float ReadSeconds(Stream file)
    {
        try
        {
            // Disposing the reader also closes the caller's stream.
            using var reader = new BinaryReader(file);
            double seconds = reader.ReadBytes(4) switch
            {
                [(byte)'R', (byte)'I', (byte)'F', (byte)'F'] => WavSeconds(reader),
                [(byte)'O', (byte)'g', (byte)'g', (byte)'S'] => OggSeconds(reader),
                _ => throw new InvalidDataException("this is neither WAV nor Ogg Vorbis"),
            };
            return seconds > 0 && double.IsFinite(seconds)
                ? (float)seconds
                : throw new InvalidDataException("this file holds no sound");
        }
        catch (EndOfStreamException cutShort)
        {
            throw new InvalidDataException("this sound file is cut short", cutShort);
        }
    }

    private static double WavSeconds(BinaryReader reader)
    {
        uint bytesPerSecond = 0;
        // Chunks begin after the 12 bytes of RIFF, size and WAVE.
        for (long chunk = 12; ;)
        {
            reader.BaseStream.Position = chunk;
            ReadOnlySpan<byte> name = reader.ReadBytes(4);
            long size = reader.ReadUInt32();
            if (name.SequenceEqual("data"u8))
            {
                // 352800 bytes at 176400 a second give 2 seconds. With no format chunk before it,
                // the division by zero gives a value that ReadSeconds rejects.
                return (double)size / bytesPerSecond;
            }

            if (name.SequenceEqual("fmt "u8))
            {
                reader.BaseStream.Position += 8;
                bytesPerSecond = reader.ReadUInt32();
            }

            // Chunks are padded to even length: size 5 advances 8 + 5 + 1 = 14 bytes.
            chunk += 8 + size + size % 2;
        }
    }

    /// <summary>The first page gives the sample rate; the last one counts the samples up to its end.</summary>
    private static double OggSeconds(BinaryReader reader)
    {
        const int RateInFirstPage = OggPageHeaderSize + 13;
        const int SampleCountInPage = 6;

        reader.BaseStream.Position = RateInFirstPage;
        // This read also proves that the file has at least 44 bytes, which the slice below relies
        // on.
        uint rate = reader.ReadUInt32();

        reader.BaseStream.Position = Math.Max(0, reader.BaseStream.Length - LargestOggPage);
        ReadOnlySpan<byte> tail = reader.ReadBytes(LargestOggPage);
        // Leaving out the final 27 bytes ensures that any match has room for its sample count.
        int lastPage = tail[..^OggPageHeaderSize].LastIndexOf("OggS\0"u8);
        return lastPage < 0 ? 0 : (double)ReadInt64LittleEndian(tail[(lastPage + SampleCountInPage)..]) / rate;
    }
}
