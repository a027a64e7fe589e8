namespace Vernholt.Sounds;

/// <summary>How one clip is made, how loud it is and what its file is called.</summary>
internal sealed class Recipe(string name, string extension, Action<Stream> write)
{
    public string Name => name;

    /// <summary>A sound that plays once, stored as mono WAV.</summary>
    /// <param name="loudness">The level of its loudest tenth of a second, in dBFS.</param>
    /// <param name="room">Where it is heard.</param>
    public static Recipe Effect(string name, double loudness, Room room, Func<Chance, Signal> make) =>
        new(name, ".wav", file => WavFile.Write(file, Mastering.Effect(make(new Chance(name)), room, loudness)));

    /// <summary>Music or ambience whose end runs into its start, stored as stereo Ogg Vorbis.</summary>
    /// <param name="loudness">Its average level, in dBFS.</param>
    public static Recipe Loop(string name, double loudness, Func<Chance, Stage> make) =>
        new(name, ".ogg", file => OggFile.Write(file, Mastering.Loop(make(new Chance(name)), loudness)));

    /// <summary>Renders the clip into a folder and returns the file's path.</summary>
    public string WriteTo(string folder)
    {
        string path = Path.Combine(folder, name + extension);
        using FileStream file = File.Create(path);
        write(file);
        return path;
    }
}
