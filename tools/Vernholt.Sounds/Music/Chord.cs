namespace Vernholt.Sounds;

/// <summary>A bass note and five notes above it, voiced so that each chord lies close to the others.</summary>
internal sealed record Chord(double Bass, double[] Notes)
{
    private static readonly Dictionary<string, string> Voicings = new()
    {
        ["D"] = "D2 D3 A3 D4 F#4 A4",
        ["D/F#"] = "F#2 F#3 A3 D4 E4 A4",
        ["Em"] = "E2 E3 B3 D4 G4 B4",
        ["F#m"] = "F#2 F#3 A3 E4 F#4 A4",
        ["G"] = "G2 G3 B3 D4 F#4 A4",
        ["A"] = "A2 E3 A3 B3 E4 A4",
        ["Bm"] = "B2 F#3 B3 D4 F#4 A4",
    };

    public static Chord Named(string name)
    {
        double[] notes = Pitch.All(Voicings[name]);
        return new Chord(notes[0], notes[1..]);
    }
}
