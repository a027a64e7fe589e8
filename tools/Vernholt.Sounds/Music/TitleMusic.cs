/*
 * Composes the title loop in waltz time on one Score: a two-bar introduction, four eight-bar tunes
 * and a four-bar close. At 88 beats a minute the 38 bars last about 78 s. The close ends on an A
 * chord, which leads back to the opening D when the loop comes round.
 */
using static Vernholt.Sounds.Instruments;

namespace Vernholt.Sounds;

/// <summary>The garden's theme, a slow waltz: a question, its answer, a flight on the flute, and home again.</summary>
internal static class TitleMusic
{
    private const string Question =
        "F#5:2 A5 | B5:1.5 A5:.5 F#5 | E5 D5 B4 | E5:3 | F#5:2 A5 | A5:1.5 F#5:.5 E5 | D5 E5 F#5 | E5:2 -";

    /// <summary>
    /// Used by struck instruments and by the flute, over the same chords both times. Struck notes
    /// ring for their own time, so a length there only places the next note; on the flute it also
    /// sets how long the note is held.
    /// </summary>
    private const string Answer =
        "F#5:2 A5 | B5:1.5 D6:.5 B5 | A5 F#5 D5 | E5:2 F#5 | D5:1.5 E5:.5 F#5 | B4:2 D5 | E5:1.5 F#5:.5 E5 | D5:3";

    private const string Flight =
        "B4:2 D5 | A5:2 F#5 | E5 F#5:.5 A5:.5 B5 | F#5:2 - | B5:1.5 A5:.5 B5 | D6:1.5 B5:.5 A5 | B5 A5 F#5 | E5:2 -";

    private const string Descant = "-:2 D6 | F#6:3 | -:2 B5 | A5:3 | - B5 D6 | D6:3 | - B5 A5 | A5 D6 F#6";

    public static Stage Play(Chance chance)
    {
        var score = new Score(chance, tempo: 88, beatsPerBar: 3);
        score.Section("D G")
            .Pad(0.07).Bass(0.26).Arpeggio(Harp, "0 1 2 3 4 3", 0.3);
        score.Section("D Bm G A D F#m G A")
            .Pad(0.06).Bass(0.28).Arpeggio(Harp, "0 1 2 . 3 .", 0.28)
            .Melody(Kalimba, Question, 0.62);
        score.Section("D Bm G A Bm G A D")
            .Pad(0.08).Bass(0.3).Arpeggio(Harp, "0 1 2 3 2 1", 0.28)
            .Melody(Kalimba, Answer, 0.55).Melody(Bell, Answer, 0.16);
        score.Section("G D/F# Em Bm G D/F# Em A")
            .Pad(0.1).Bass(0.32).Arpeggio(Harp, "0 1 2 3 4 2", 0.3)
            .Flute(Flight, 0.24);
        // The bell often rests while the flute holds a note: in the first bar it waits two beats
        // and enters with the flute's A5.
        score.Section("D Bm G A Bm G A D")
            .Pad(0.1).Bass(0.32).Arpeggio(Harp, "0 2 1 3 2 4", 0.3)
            .Flute(Answer, 0.24).Melody(Bell, Descant, 0.2);
        score.Section("G D/F# Em A")
            .Pad(0.08).Bass(0.26).Arpeggio(Harp, "0 1 2 . 4 .", 0.26)
            .Melody(Bell, "B5:1.5 A5:.5 F#5 | A5:3 | E5 F#5 B4 | E5:3", 0.26);
        return score.Stage;
    }
}
