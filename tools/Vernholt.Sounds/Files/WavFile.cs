/*
 * Writes a 44-byte RIFF header for mono PCM, then each sample as a 16-bit integer, relying on
 * BinaryWriter for the little-endian order that WAV needs.
 */
namespace Vernholt.Sounds;

/// <summary>Writes 16-bit mono WAV.</summary>
internal static class WavFile
{
    private const short Uncompressed = 1;
    private const short Channels = 1;
    private const short BytesPerSample = 2;

    public static void Write(Stream file, Signal signal)
    {
        int dataSize = signal.Length * BytesPerSample;
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Uncompressed);
        writer.Write(Channels);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (float sample in signal.Samples)
        {
            // Samples must already lie between -1 and 1. Mastering.Effect holds the peak to -3.5
            // dBFS, about 0.668, so values here stay within about 21,900.
            writer.Write((short)Math.Round(sample * short.MaxValue));
        }
    }
}
