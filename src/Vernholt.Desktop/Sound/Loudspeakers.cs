using System.Buffers;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>Plays the engine's mix on the system's sound output. A process opens at most one at a time.</summary>
internal sealed unsafe class Loudspeakers : IDisposable
{
    /// <summary>What Raylib's panning leaves of a stream in the centre.</summary>
    private const float CentrePanGain = 0.6875f;

    // Raylib's callback takes no argument of ours, so it can only find the mixer here.
    private static SoftwareMixer? mixer;

    private readonly ConcurrentQueue<string> warnings = new();
    private readonly AudioStream stream;

    public Loudspeakers()
    {
        AlsaComplaints.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            warnings.Enqueue("No sound device was found; the game will be silent.");
            Device = new SilentSoundDevice();
            return;
        }

        Device = mixer = new SoftwareMixer(clip => Task.Run(() => Decode(clip.FilePath)));
        stream = Raylib.LoadAudioStream(SoftwareMixer.Rate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(stream, &FillStream);
        Raylib.SetAudioStreamVolume(stream, 1 / CentrePanGain);
        Raylib.PlayAudioStream(stream);
    }

    public ISoundDevice Device { get; }

    /// <summary>Clips are decoded on other threads, and only the game's own may write to its log.</summary>
    public void LogWarnings()
    {
        while (warnings.TryDequeue(out var warning))
        {
            Log.Warning(warning);
        }
    }

    public void Dispose()
    {
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillStream(void* buffer, uint frames) => mixer!.Mix(new Span<Vector2>(buffer, (int)frames));

    private Recording Decode(string path)
    {
        var wave = Raylib.LoadWave(path);
        if (!Raylib.IsWaveValid(wave))
        {
            warnings.Enqueue($"The sound {path} could not be decoded.");
            return new Recording(new short[1], channels: 1, SoftwareMixer.Rate);
        }

        var samples = new WaveSamples(wave);
        return new Recording(samples.Memory, (int)wave.Channels, (int)wave.SampleRate, owner: samples);
    }

    /// <summary>A decoded wave's samples, where Raylib put them, until disposed.</summary>
    private sealed class WaveSamples(Wave wave) : MemoryManager<short>
    {
        private bool isUnloaded;

        // Raylib decodes WAV and Ogg Vorbis alike to 16 bits.
        public override Span<short> GetSpan() => isUnloaded
            ? throw new ObjectDisposedException(nameof(WaveSamples))
            : new Span<short>(wave.Data, (int)(wave.SampleCount * wave.Channels));

        public override MemoryHandle Pin(int elementIndex = 0) =>
            new(Unsafe.AsPointer(ref GetSpan()[elementIndex]));

        public override void Unpin()
        {
        }

        protected override void Dispose(bool disposing)
        {
            if (!isUnloaded)
            {
                isUnloaded = true;
                Raylib.UnloadWave(wave);
            }
        }
    }
}
