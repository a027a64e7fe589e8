/*
 * Composes the late-round loop as five sections on one Score, 36 bars in all. At 96 beats a minute
 * a bar lasts 2.5 s, so the piece runs for 90 s. It begins and ends on B minor, which lets the end
 * lead back into the start. Reply is heard twice, struck and then on the flute, over the same
 * eight chords.
 */
using static Vernholt.Sounds.Instruments;

namespace Vernholt.Sounds;

/// <summary>Evening draws in: the same five notes heard from B minor, over a marimba that keeps moving.</summary>
internal static class LateRoundMusic
{
    /// <summary>
    /// The bar line closing the first string matters: without it two bars would merge, and Score
    /// would throw for having seven bars against eight chords.
    /// </summary>
    private const string Call =
        "F#5:1.5 B5:1.5 A5 | F#5:3 - | E5:1.5 F#5:1.5 D5 | B4:3 - | " +
        "F#5:1.5 A5:1.5 B5 | A5:2 F#5 E5 | D5:1.5 E5:1.5 F#5 | E5:3 -";

    private const string Reply =
        "F#5:1.5 B5:1.5 A5 | B5:1.5 D6:1.5 B5 | A5:1.5 F#5:1.5 D5 | E5:3 - | " +
        "E5:1.5 F#5:.5 E5 D5 | B4:1.5 D5:1.5 E5 | F#5:1.5 E5:1.5 A4 | B4:3 -";

    private const string LastLight =
        "D5:2 B4 D5 | E5:3 A5 | F#5:3 E5 | D5:3 - | D5:2 E5 F#5 | A5:3 B5 | A5:2 F#5 E5 | F#5:3 -";

    /// <summary>
    /// Eight steps fill four beats, so the second 0 falls on beat 1.5, together with the bass note
    /// asked for there.
    /// </summary>
    private const string Pulse = "0 2 3 0 2 3 1 2";

    public static Stage Play(Chance chance)
    {
        var score = new Score(chance, tempo: 96, beatsPerBar: 4);
        score.Section("Bm Bm G A")
            .Pad(0.07).Bass(0.28, 0, 1.5).Arpeggio(Marimba, Pulse, 0.32);
        score.Section("Bm Bm G G D F#m G A")
            .Pad(0.07).Bass(0.28, 0, 1.5).Arpeggio(Marimba, Pulse, 0.3).Shaker(0.025)
            .Melody(Kalimba, Call, 0.52);
        score.Section("Bm G D A Em G F#m Bm")
            .Pad(0.08).Bass(0.3, 0, 1.5, 3).Arpeggio(Marimba, Pulse, 0.3).Shaker(0.04)
            .Melody(Kalimba, Reply, 0.46).Melody(Bell, Reply, 0.16);
        score.Section("G A Bm Bm G A F#m F#m")
            .Pad(0.1).Bass(0.3).Arpeggio(Harp, "0 1 2 3 4 3 2 1", 0.28)
            .Flute(LastLight, 0.2);
        // The glass plays at steps 3 and 6 of 8, which are beats 1.5 and 3, so it doubles the
        // later bass notes, an octave above the chord's own.
        score.Section("Bm G D A Em G F#m Bm")
            .Pad(0.08).Bass(0.3, 0, 1.5, 3).Arpeggio(Marimba, Pulse, 0.3).Shaker(0.04)
            .Arpeggio(Glass, ". . . 4 . . 3 .", 0.08, octave: 1)
            .Flute(Reply, 0.19);
        return score.Stage;
    }
}
