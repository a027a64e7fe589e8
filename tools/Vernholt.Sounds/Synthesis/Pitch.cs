namespace Vernholt.Sounds;

/// <summary>Note names, such as "F#5", as frequencies. Effects keep to D, E, F#, A and B, so any may overlap.</summary>
internal static class Pitch
{
    private const string Semitones = "C D EF G A B";

    public static double Of(string note)
    {
        int semitone = Semitones.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0);
        int octave = note[^1] - '0';
        return 440 * Math.Pow(2, octave - 4 + (semitone - 9) / 12.0);
    }

    public static double[] All(string notes) => [.. notes.Split(' ').Select(Of)];
}
