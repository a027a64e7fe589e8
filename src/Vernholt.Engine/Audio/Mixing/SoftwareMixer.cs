namespace Vernholt.Engine;

/// <summary>
/// A sound device that mixes its voices into one stereo stream. The host pulls the stream from its audio thread, so
/// that music plays on through a long frame.
/// </summary>
/// <param name="decode">Starts decoding a clip. Asked once a clip; its voices wait until it is done.</param>
public sealed class SoftwareMixer(Func<AudioClip, Task<Recording>> decode) : ISoundDevice
{
    /// <summary>Frames a second of the mixed stream.</summary>
    public const int Rate = 48000;

    /// <summary>
    /// A recording longer than this, music or ambience, is let go once no voice plays it, and decoded again when next
    /// asked for: kept, each would hold megabytes for the rest of the game.
    /// </summary>
    private const double LongestKeptSeconds = 20;

    private readonly Dictionary<AudioClip, Task<Recording>> recordings = [];
    private readonly List<MixerVoice> voices = [];
    private readonly Lock voicesLock = new();
    private readonly Limiter limiter = new();
    private int lastNumber;

    public int Start(AudioClip clip, VoiceSettings settings)
    {
        LetGoOfUnplayed();
        if (!recordings.TryGetValue(clip, out Task<Recording>? recording))
        {
            recordings[clip] = recording = decode(clip);
        }

        var voice = new MixerVoice(++lastNumber, recording, settings);
        lock (voicesLock)
        {
            voices.Add(voice);
        }

        return voice.Number;
    }

    public void Adjust(int voice, VoiceSettings settings)
    {
        lock (voicesLock)
        {
            Find(voice)?.Settings = settings;
        }
    }

    public void Stop(int voice)
    {
        lock (voicesLock)
        {
            Find(voice)?.IsStopping = true;
        }
    }

    /// <summary>Fills in the next frames, left in X and right in Y. The only call for the audio thread.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (voicesLock)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(output))
                {
                    voices.RemoveAt(i);
                }
            }
        }

        limiter.Apply(output);
    }

    private void LetGoOfUnplayed()
    {
        foreach (var (clip, decoding) in recordings)
        {
            if (decoding.IsCompletedSuccessfully && decoding.Result.Seconds > LongestKeptSeconds && !IsPlaying(decoding))
            {
                recordings.Remove(clip);
                decoding.Result.Dispose();
            }
        }
    }

    private bool IsPlaying(Task<Recording> decoding)
    {
        lock (voicesLock)
        {
            foreach (MixerVoice voice in voices)
            {
                if (voice.Decoding == decoding)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private MixerVoice? Find(int number)
    {
        foreach (MixerVoice voice in voices)
        {
            if (voice.Number == number)
            {
                return voice;
            }
        }

        return null;
    }
}
