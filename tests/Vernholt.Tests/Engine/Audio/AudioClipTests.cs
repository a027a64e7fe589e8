/*
 * Checks the game's sound files for loudness, silent ends, length and seamless loops, and checks
 * that damaged files are refused. Effects are read as raw 16-bit samples and music through
 * NVorbis, so that AudioClip.FromFile can be compared with a second reading of the same file.
 */
using System.Runtime.InteropServices;
using NVorbis;

namespace Vernholt.Tests;

/// <summary>The committed clips, decoded independently of the engine.</summary>
public sealed class AudioClipTests
{
    /// <summary>
    /// Minus 3 dB as a share of full scale: 10^(-3/20) is about 0.708.
    /// </summary>
    private const float Minus3Decibels = 0.708f;
    /// <summary>
    /// The samples must start right here; an extra chunk ahead of them would be read as sound.
    /// </summary>
    private const int WavHeaderSize = 44;
    private const float WavRate = 32000;

    private static readonly string Folder = Path.Join(AppContext.BaseDirectory, "content", "audio");

    [Fact]
    public void Every_effect_is_audible_leaves_headroom_and_begins_and_ends_in_silence()
    {
        var paths = Directory.GetFiles(Folder, "*.wav");
        Assert.NotEmpty(paths);
        Assert.All(paths, path =>
        {
            // Abs works on a float, so the lowest sample, -32768, does not overflow as it would in
            // a short.
            var levels = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(path).AsSpan(WavHeaderSize)).ToArray()
                .Select(sample => MathF.Abs(sample) / short.MaxValue).ToArray();

            Assert.InRange(levels.Max(), 0.1f, Minus3Decibels);
            Assert.InRange(MathF.Max(levels[0], levels[^1]), 0, 0.001f);
            // Holds only for mono files at 32000 samples a second, where 16000 samples last 0.5 s.
            // A stereo file would come out twice as long here as it really is.
            Assert.Equal(levels.Length / WavRate, AudioClip.FromFile(path).Length, 1e-4f);
        });
    }

    [Theory]
    [InlineData("music-title")]
    [InlineData("music-round")]
    [InlineData("music-late-round")]
    public void Music_lasts_a_minute_leaves_headroom_and_loops_without_a_seam(string name)
    {
        var path = Path.Join(Folder, $"{name}.ogg");
        using var reader = new VorbisReader(path);
        // Samples of the channels alternate, so the array needs room for both counts multiplied.
        var samples = new float[reader.TotalSamples * reader.Channels];
        Assert.Equal(samples.Length, reader.ReadSamples(samples));

        Assert.InRange(reader.TotalTime.TotalSeconds, 60, 300);
        Assert.Equal(reader.TotalTime.TotalSeconds, AudioClip.FromFile(path).Length, 1e-3);
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, Minus3Decibels);
        // Compares the first channel of the last frame with the same channel of the first, the two
        // values that meet when the music loops.
        Assert.Equal(samples[^reader.Channels], samples[0], 0.004f);
    }

    /// <summary>
    /// Zero bytes make an empty file, and 30 bytes end inside the 44-byte WAV header.
    /// </summary>
    [Theory]
    [InlineData("dig.wav", 0)]
    [InlineData("dig.wav", 30)]
    [InlineData("music-title.ogg", 10)]
    [InlineData("music-title.ogg", 58)]
    public void A_file_cut_off_in_its_header_is_a_content_fault(string name, int bytes)
    {
        using var folder = new TemporaryFolder();
        folder.Write(name, File.ReadAllBytes(Path.Join(Folder, name)).AsSpan(0, bytes));

        Assert.Throws<ContentException>(() => AudioClip.FromFile(Path.Join(folder.Root, name)));
    }
}
