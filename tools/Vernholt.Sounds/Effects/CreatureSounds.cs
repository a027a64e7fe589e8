/*
 * Lists the creatures' sounds as recipes: a name, a level, a room and a function that builds the
 * signal from a Chance. Coo gives the guide and its mother their voice, Cry the eagle's, and Flaps
 * makes wing beats for the eagle and for creatures that fly off. The functions layer these with
 * noises and instruments by chained calls, and those that ignore their Chance are written with an
 * underscore.
 */
using static Vernholt.Sounds.Curves;
using static Vernholt.Sounds.Instruments;
using static Vernholt.Sounds.Recipe;
using static Vernholt.Sounds.Room;

namespace Vernholt.Sounds;

/// <summary>The guide, the eagle and the creatures that raid the board.</summary>
internal static class CreatureSounds
{
    /// <summary>
    /// Times in a chain count from the start of the whole signal, not from the layer before. In
    /// "guide-snore" the breath in takes 1 second, and the breath out and its whistle both start at
    /// 1.15, after a pause of 0.15. When a first layer is made longer, the later times must be
    /// moved by hand. Reading the property builds the list anew.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("guide-chirp", -18, Garden, _ => Coo(0.11, 520, 660).Add(0.13, Coo(0.17, 600, 880, 830))),
        Effect("guide-happy", -16, Garden, _ => Coo(0.1, 520, 660)
            .Add(0.12, Coo(0.1, 590, 740))
            .Add(0.24, Coo(0.1, 660, 880))
            .Add(0.38, Coo(0.34, 740, 1175, 1175, 990))),
        Effect("guide-sad", -19, Garden, _ => Coo(0.22, 590, 660, 590).Add(0.28, Coo(0.55, 590, 494, 440))),
        Effect("guide-wake", -17, Garden, c => Coo(0.95, 330, 520, 494, 294)
            .Add(0, c.Swish(1, 0.4, 900, 1500, 700), 0.2)
            .Add(1.15, Coo(0.2, 494, 560, 880))),
        Effect("guide-snore", -24, Close, c => c.Band(1, Slide(330, 520), 2)
            .Shape(Slide(1).Waver(27, 0.8))
            .Shape(Swell(0.7))
            .Add(1.15, c.Swish(0.95, 0.25, 1500, 900), 0.3)
            .Add(1.15, Voice(0.8, Slide(880, 587), 1).Shape(Swell(0.3)), 0.15)),
        Effect("mother-call", -14, Valley, _ => Coo(0.8, 110, 147, 147).Add(0.7, Coo(1.7, 147, 220, 220, 185, 147))),
        Effect("eagle-cry", -18, Valley, c => Cry(c, 0.8).Add(0.85, Cry(c, 0.35), 0.5)),
        Effect("eagle-wings", -18, Garden, c => Flaps(c, 4, 0.3, 420)),
        Effect("rabbit-hop", -18, Close, c => Blip(0.15, 247, 370, 587).Add(0.17, c.Thud(170), 0.6)),
        Effect("rabbit-munch", -20, Close, c => new Signal()
            .Add(0, c.Crumble(0.08, 2500))
            .Add(0.13, c.Crumble(0.08, 2100), 0.8)
            .Add(0.26, c.Crumble(0.1, 2700), 0.9)),
        Effect("armadillo-roll", -19, Close, c => c.Scatter(0.42, 13, () => Wood(c.Between(260, 420)))
            .Add(0, c.Swish(0.5, 0.4, 300, 450), 0.6)),
        Effect("creature-fly-away", -18, Garden, c => Flaps(c, 8, 0.11, 900)
            .Add(0, Voice(0.9, Slide(440, 1175).Waver(8, 0.02), 1, 0.1).Shape(Swell(0.5)), 0.35)),

        // Both creatures play it at once, which adds 6 dB.
        Effect("creature-friends", -22, Garden, c => c.Thud(200)
            .Add(0.1, Coo(0.12, 880, 1175), 0.6)
            .Add(0.26, Coo(0.16, 990, 1480), 0.6)
            .Notes(0.42, 0.05, Kalimba, "D5 F#5 B5", 0.5)),
        Effect("egg-crack", -18, Garden, c => Stone(1500).Scale(0.5)
            .Add(0.14, Stone(1900), 0.6)
            .Add(0.3, c.Crumble(0.16, 3600))
            .Add(0.3, Stone(1250), 0.8)
            .Add(0.38, Blip(0.1, 330, 880), 0.6)),
    ];

    /// <summary>A small round voice, as if hummed.</summary>
    private static Signal Coo(double seconds, params double[] frequencies) =>
        Voice(seconds, Slide(frequencies).Waver(seconds * 9, 0.012), 1, 0.4, 0.2, 0.07, 0.03).Shape(Swell(0.3));

    private static Signal Cry(Chance chance, double seconds)
    {
        // The plain curve is kept in a variable because it is used twice: with a waver for the
        // voice, and without one for the band of noise that follows the same pitch.
        Curve pitch = Slide(1480, 1976, 1850, 1660, 1320);
        // A curve has no length of its own, so the waver is scaled by the seconds: 56 for a cry of
        // 0.8 and 24.5 for one of 0.35. Both then tremble equally fast.
        return Voice(seconds, pitch.Waver(seconds * 70, 0.025), 1, 0.35, 0.12)
            .Add(0, chance.Band(seconds, pitch, 7), 0.7)
            .Shape(Swell(0.2));
    }

    /// <summary>
    /// The step is the time from one beat to the next, in seconds. A count of zero gives an empty
    /// signal.
    /// </summary>
    private static Signal Flaps(Chance chance, int count, double step, double frequency)
    {
        var wings = new Signal();
        for (int i = 0; i < count; i++)
        {
            // A beat fills nine tenths of its step, which leaves a gap to the next. Its pitch
            // falls from twice the frequency to 0.6 of it.
            Signal flap = chance.Swish(step * 0.9, 0.35, frequency * 2, frequency, frequency * 0.6);
            // Beats grow fainter: four of them have the strengths 1, 0.85, 0.7 and 0.55. The
            // product with 0.6 comes first, so the division is not one of integers.
            wings.Add(i * step, flap, 1 - 0.6 * i / count);
        }

        return wings;
    }
}
