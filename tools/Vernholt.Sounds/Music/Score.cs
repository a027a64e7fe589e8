namespace Vernholt.Sounds;

/// <summary>
/// A piece, written a section at a time: <see cref="Section"/> names one chord a bar, and the calls after it add the
/// parts that play over those bars.
/// </summary>
internal sealed class Score(Chance chance, double tempo, int beatsPerBar)
{
    private readonly double beat = 60 / tempo;
    private Chord[] chords = [];
    private double start;

    public Stage Stage { get; } = new();

    private double Bar => beat * beatsPerBar;

    public Score Section(string chordNames)
    {
        chords = [.. chordNames.Split(' ').Select(Chord.Named)];
        start = Stage.Seconds;
        Stage.Seconds += chords.Length * Bar;
        return this;
    }

    /// <summary>Holds the middle of each chord, running over into the next.</summary>
    public Score Pad(double gain) => EachBar((at, chord) =>
    {
        for (int voice = 1; voice <= 3; voice++)
        {
            Stage.Add(at, Instruments.Pad(chord.Notes[voice], Bar * 1.35), gain, (voice - 2) * 0.7);
        }
    });

    /// <summary>Plays each chord's bass note on the given beats, or on the first; later ones are lighter.</summary>
    public Score Bass(double gain, params double[] beats) => EachBar((at, chord) =>
    {
        foreach (double count in beats.DefaultIfEmpty(0))
        {
            Play(at + count * beat, Instruments.Bass(chord.Bass), count == 0 ? gain : gain * 0.55, 0);
        }
    });

    /// <summary>Spreads a pattern evenly over each bar: a digit is a note of the chord, a dot is a rest.</summary>
    public Score Arpeggio(Func<double, Signal> instrument, string pattern, double gain, int octave = 0)
    {
        string[] steps = pattern.Split(' ');
        return EachBar((at, chord) =>
        {
            for (int step = 0; step < steps.Length; step++)
            {
                if (int.TryParse(steps[step], out int note))
                {
                    Signal sound = instrument(chord.Notes[note] * Math.Pow(2, octave));
                    Play(at + Bar * step / steps.Length, sound, step % 2 == 0 ? gain : gain * 0.75, note * 0.2 - 0.55);
                }
            }
        });
    }

    /// <summary>A seed shaker on every half beat, leaning on the off-beats.</summary>
    public Score Shaker(double gain) => EachBar((at, _) =>
    {
        for (int half = 0; half < beatsPerBar * 2; half++)
        {
            Play(at + half * beat / 2, chance.Swish(0.1, 0.25, 5200), half % 2 == 0 ? gain * 0.45 : gain, 0.55);
        }
    });

    /// <summary>A tune such as "F#5:2 A5 | -:3": each note or rest with its beats, one unless given.</summary>
    public Score Melody(Func<double, Signal> instrument, string tune, double gain) =>
        Line(tune, (frequency, _) => instrument(frequency), gain, 0.25);

    /// <summary>Like <see cref="Melody"/>, with each note held for its length.</summary>
    public Score Flute(string tune, double gain) =>
        Line(tune, (frequency, seconds) => Instruments.Flute(frequency, seconds * 0.94, chance), gain, -0.1);

    private Score Line(string tune, Func<double, double, Signal> instrument, double gain, double pan)
    {
        string[] bars = tune.Split('|', StringSplitOptions.TrimEntries);
        if (bars.Length != chords.Length)
        {
            throw new FormatException($"\"{tune}\" should have {chords.Length} bars.");
        }

        for (int bar = 0; bar < bars.Length; bar++)
        {
            // A phrase grows toward its middle and relaxes at its end.
            double phrasing = 0.82 + 0.18 * Math.Sin(Math.PI * (bar % 4 + 0.5) / 4);
            double count = 0;
            foreach (string[] note in bars[bar].Split(' ').Select(text => text.Split(':')))
            {
                double beats = note.Length > 1 ? double.Parse(note[1]) : 1;
                if (note[0] != "-")
                {
                    Signal sound = instrument(Pitch.Of(note[0]), beats * beat);
                    Play(start + bar * Bar + count * beat, sound, gain * phrasing, pan);
                }

                count += beats;
            }

            if (count != beatsPerBar)
            {
                throw new FormatException($"The bar \"{bars[bar]}\" should have {beatsPerBar} beats.");
            }
        }

        return this;
    }

    private Score EachBar(Action<double, Chord> play)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            play(start + bar * Bar, chords[bar]);
        }

        return this;
    }

    /// <summary>No two notes are struck quite alike, or quite on time.</summary>
    private void Play(double at, Signal sound, double gain, double pan) =>
        Stage.Add(at + chance.Between(0.004, 0.018), sound, gain * chance.Between(0.86, 1), pan);
}
