/*
 * Builds the sounds of plants, soil and water as recipes, mostly a noise for the matter and a few
 * plucked or struck notes for the event. The sounds for combining share one pattern, Combine,
 * which derives length, loudness and brightness from the level, so that they stay a family.
 */
using static Vernholt.Sounds.Curves;
using static Vernholt.Sounds.Instruments;
using static Vernholt.Sounds.Recipe;
using static Vernholt.Sounds.Room;

namespace Vernholt.Sounds;

/// <summary>Planting, growing and combining, and the soil and water they happen in.</summary>
internal static class PlantSounds
{
    /// <summary>
    /// A step of 0 sounds the notes together, as a chord. In "plant-grow" the seven harp notes
    /// start 0.065 apart, the last at 0.39, and the pair at 0.47 answers them.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("plant-placed", -16, Garden, c => c.Thud(150)
            .Add(0.01, c.Crumble(0.16, 1900), 0.3)
            .Notes(0.03, 0.07, Marimba, "A4 D5", 0.7)),
        Effect("plant-picked", -22, Close, c => Blip(0.09, 370, 587).Add(0, c.Crumble(0.1, 3200), 0.25)),
        Effect("plant-grow", -16, Garden, c => c.Swish(0.7, 0.5, 700, 2800).Scale(0.3)
            .Add(0.1, c.Crumble(0.6, 3400), 0.15)
            .Notes(0, 0.065, Harp, "D4 E4 F#4 A4 B4 D5 E5", 0.6)
            .Notes(0.47, 0, Kalimba, "F#5 A5", 0.5)),
        Effect("plant-watered", -17, Garden, c => c.Bubbles(0.25, 6, 600, 1400)
            .Notes(0.12, 0.09, Kalimba, "E5 A5", 0.7)),
        Effect("plant-harvested", -16, Garden, c => Blip(0.07, 300, 750)
            .Add(0, c.Crumble(0.18, 3000), 0.35)
            .Notes(0.06, 0.07, Kalimba, "B4 F#5", 0.7)),

        // The game plays this at half speed, so it is written an octave up and twice as fast.
        Effect("plant-destroyed", -16, Close, c => c.Crumble(0.17, 4200)
            .Add(0, Blip(0.1, 520, 240), 0.7)
            .Notes(0.02, 0.06, Wood, "E5 B4", 0.7)),
        Combine(2, "D4 F#4 A4"),
        Combine(3, "F#4 A4 D5"),
        Combine(4, "A4 B4 D5 F#5"),
        Combine(5, "A4 D5 E5 F#5 A5"),
        Combine(6, "A4 D5 F#5 A5 B5 D6"),
        Effect("dig", -18, Close, c => new Signal()
            .Add(0, c.Crumble(0.16, 1100))
            .Add(0.14, c.Crumble(0.16, 1400), 0.8)
            .Add(0.28, c.Crumble(0.3, 950))
            .Add(0.28, c.Thud(115), 0.5)),
        Effect("dig-up-item", -16, Garden, c => c.Crumble(0.25, 1300).Scale(0.6)
            .Add(0.1, Blip(0.1, 220, 660))
            .Notes(0.18, 0.07, Kalimba, "D5 A5", 0.6)),
        Effect("cut-grass", -20, Close, c => c.Swish(0.16, 0.5, 2400, 5200).Add(0.07, c.Crumble(0.2, 4200), 0.7)),
        Effect("roll-stone", -16, Close, c => c.Grind(0.36, 150, 120).Add(0.3, c.Thud(100), 0.8)),
        Effect("water-drop", -18, Garden, _ => Noises.Bubble(740).Add(0.09, Noises.Bubble(1175), 0.35)),
        Effect("water-splash", -16, Garden, c => c.Swish(0.55, 0.05, 1500, 3400)
            .Add(0, Blip(0.13, 190, 420), 0.7)
            .Add(0.07, c.Bubbles(0.75, 30, 500, 2200).Shape(Swell(0.15)), 0.6)),
    ];

    /// <summary>The plant of a level is made: the higher the level, the higher, longer and brighter the run.</summary>
    private static Recipe Combine(int level, string notes) => Effect($"combine-{level}", level / 2.0 - 16, Garden, c =>
    {
        // Used both for the run and for the arrival, which must agree for the closing sounds to
        // meet the last note.
        const double Step = 0.055;
        // Needs at least one note, as the first and last are read below.
        double[] run = Pitch.All(notes);
        // The start of the last note, not its end: three notes give 0.11 seconds, six give 0.275.
        double arrival = Step * (run.Length - 1);
        // The blip slides up an octave into the first note, and the harp sounds an octave below
        // the last. From level 2 to 6 the bell's strength goes from 0.28 to 0.84 and the sparkle's
        // from 0 to 0.28, so level 2 has no audible sparkle. The recipe's own level rises by half
        // a step per plant level, from -15 to -13.
        return Blip(0.08, run[0] / 2, run[0])
            .Notes(0, Step, Marimba, notes, 0.8)
            .Add(arrival, Bell(run[^1]), 0.14 * level)
            .Add(arrival, Harp(run[^1] / 2), 0.3)
            .Add(arrival, c.Sparkle(0.15 * level), 0.07 * (level - 2));
    });
}
