/*
 * Builds two long loops by laying many short, randomly varied sounds on a Stage, at a time, a
 * loudness and a place between left and right. Garden mixes overlapping gusts with three birds,
 * whose songs all come from Whistle, and Brook mixes overlapping eddies of bubbles and noise.
 * Variation comes from the Chance passed in, so adding or moving a draw also changes what the
 * later draws give.
 */
using static Vernholt.Sounds.Curves;
using static Vernholt.Sounds.Instruments;

namespace Vernholt.Sounds;

/// <summary>What the garden sounds like between rounds, when no music plays.</summary>
internal static class Ambience
{
    public static Recipe[] All =>
        [Recipe.Loop("ambience-garden", -35, Garden), Recipe.Loop("ambience-brook", -30, Brook)];

    private static Stage Garden(Chance chance)
    {
        var stage = new Stage { Seconds = 48 };
        // A gust lasts 10 seconds and a new one starts every 3, so they overlap and the wind has
        // no gaps. The last starts at 45 and outlasts the 48 seconds.
        for (double at = 0; at < stage.Seconds; at += 3)
        {
            Signal gust = chance.Swish(10, 0.5, 300, chance.Between(420, 760), 320)
                .Add(2, chance.Swish(6, 0.5, 2600, 3600, 2800), chance.Between(0.03, 0.2));
            stage.Add(at, gust, chance.Between(0.4, 1), chance.Signed() * 0.8);
        }

        (Func<Chance, Signal> Song, double Pan, double[] Times)[] birds =
        [
            (Warble, -0.6, [2, 9.5, 23, 31, 41]),
            (Trill, 0.7, [5.5, 18, 35.5]),
            (TwoNotes, 0.2, [13.5, 27, 44.5]),
        ];
        // The song is made anew for each time, so no call is a plain copy. Taken together the
        // times lie at least 3.5 seconds apart, which keeps the birds from singing over each
        // other.
        foreach ((Func<Chance, Signal> song, double pan, double[] times) in birds)
        {
            foreach (double at in times)
            {
                stage.Add(at, song(chance), chance.Between(0.15, 0.32), pan);
            }
        }

        return stage;
    }

    private static Stage Brook(Chance chance)
    {
        var stage = new Stage { Seconds = 16 };
        for (double at = 0; at < stage.Seconds; at += 1)
        {
            // Fades of 2 seconds at both ends fill the whole 4 seconds. Eddies start a second
            // apart, so one swells while another dies away.
            Signal eddy = chance.Bubbles(4, 130, 420, 2100).Add(0, chance.Band(4, Slide(1300), 0.5), 0.6);
            stage.Add(at, eddy.Fade(2, 2), 1, chance.Signed() * 0.6);
        }

        return stage;
    }

    private static Signal Warble(Chance chance)
    {
        double[] notes = Pitch.All("B6 D7 E7 F#7 A7");
        var song = new Signal();
        // Steps of 0.13 to 0.22 seconds give five to seven whistles before 0.9.
        for (double at = 0; at < 0.9; at += chance.Between(0.13, 0.22))
        {
            double seconds = chance.Between(0.07, 0.14);
            song.Add(at, Whistle(seconds, chance.Pick(notes), chance.Pick(notes), chance.Pick(notes)));
        }

        return song;
    }

    private static Signal Trill(Chance chance) =>
        chance.Scatter(0.8, 11, () => Whistle(0.045, 4200, 3300)).Shape(Swell(0.4));

    /// <summary>
    /// The first note ends at 0.28 and the second starts between 0.34 and 0.4, so a short breath
    /// always parts them.
    /// </summary>
    private static Signal TwoNotes(Chance chance) =>
        Whistle(0.28, 2300, 2349, 2349).Add(chance.Between(0.34, 0.4), Whistle(0.34, 2000, 1976, 1950), 0.8);

    private static Signal Whistle(double seconds, params double[] frequencies) =>
        Voice(seconds, Slide(frequencies), 1, 0.03).Shape(Swell(0.35));
}
