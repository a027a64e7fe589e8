/*
 * Composes the round's loop as five sections of eight bars on one Score. At 76 beats a minute a
 * bar lasts about 3.16 s, so the 40 bars take about 126 s. StrollHome returns in the last section
 * over the same chords, now on the marimba with a flute line beneath, and closes on the D chord
 * that the loop starts with.
 */
using static Vernholt.Sounds.Instruments;

namespace Vernholt.Sounds;

/// <summary>Music to think to: short phrases with long rests, which leave room for the sounds of the board.</summary>
internal static class RoundMusic
{
    private const string Stroll =
        "- A4:.5 B4:.5 D5 F#5 | E5:1.5 D5:.5 A4:2 | - B4:.5 D5:.5 E5 D5 | B4:2 -:2 | " +
        "- A4:.5 B4:.5 D5 F#5 | A5:1.5 F#5:.5 D5:2 | E5 D5:.5 B4:.5 D5 F#5 | E5:2 -:2";

    private const string StrollHome =
        "- A4:.5 B4:.5 D5 F#5 | A5:1.5 B5:.5 A5 F#5 | - B5:.5 A5:.5 F#5 D5 | E5:2 -:2 | " +
        "F#5:1.5 E5:.5 D5 B4 | D5:1.5 B4:.5 A4:2 | B4 D5 E5:1.5 F#5:.5 | D5:2 -:2";

    private const string Shade =
        "B4:3 D5 | F#5:3 - | E5:1.5 D5:.5 B4 D5 | A4:3 - | B4:2 D5 E5 | F#5:2 A5:2 | F#5:1.5 E5:.5 D5:2 | E5:3 -";

    private const string Dew = "-:2 B5 D6 | A5:4 | -:2 F#5 A5 | E5:4 | -:2 B5 D6 | E6:2 D6:2 | B5:2 F#5:2 | A5:4";

    public static Stage Play(Chance chance)
    {
        var score = new Score(chance, tempo: 76, beatsPerBar: 4);
        // Pattern digits index the five notes above the bass, so they must run from 0 to 4. Rests
        // still count as steps: the 2 here is step 3, an odd one, and is played at three quarters
        // of the gain.
        score.Section("D D/F# G G D Bm Em A")
            .Pad(0.06).Bass(0.28).Arpeggio(Harp, "0 . 1 2 . 3 . .", 0.28)
            .Melody(Kalimba, Stroll, 0.46);
        score.Section("D F#m G A Bm G A D")
            .Pad(0.07).Bass(0.28, 0, 2.5).Arpeggio(Harp, "0 1 2 3 . 2 . 1", 0.26)
            .Melody(Kalimba, StrollHome, 0.46);
        score.Section("Em Bm G D/F# Em Bm G A")
            .Pad(0.08).Bass(0.28).Arpeggio(Marimba, "0 . 2 1 . 3 2 .", 0.26)
            .Flute(Shade, 0.17);
        // The harp plays only in the first beat and a half of each bar, which leaves room for the
        // bell phrases that enter on the third beat.
        score.Section("G D/F# Bm A G Em G A")
            .Pad(0.1).Bass(0.24).Arpeggio(Harp, "0 2 4 . . . . .", 0.26)
            .Melody(Bell, Dew, 0.22);
        // The flute's two opening bars are written out as rests because a tune needs one bar for
        // each chord.
        score.Section("D F#m G A Bm G A D")
            .Pad(0.07).Bass(0.28, 0, 2.5).Arpeggio(Harp, "0 1 3 2 4 2 3 1", 0.24).Shaker(0.025)
            .Melody(Marimba, StrollHome, 0.44)
            .Flute("-:4 | -:4 | D5:4 | B4:3 - | B4:2 F#4:2 | B4:2 D5:2 | A4:4 | F#4:3 -", 0.11);
        return score.Stage;
    }
}
