namespace Vernholt.Engine;

/// <summary>A WAV or Ogg Vorbis file. Only its length is read here; decoding it is up to the sound device.</summary>
[Shared]
public sealed class AudioClip(string filePath, float length) : Asset
{
    public string FilePath => filePath;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => length;

    public static AudioClip FromFile(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return new AudioClip(path, SoundFile.ReadSeconds(file));
        }
        catch (InvalidDataException fault)
        {
            throw new ContentException(new Place(path, 0), fault.Message);
        }
    }
}
