/*
 * Describes the one-shot sounds for gems, puzzles, gates and travel as recipes, which Program
 * gathers and renders. A recipe holds a function, so no sound is made until Recipe.WriteTo runs it
 * with a Chance seeded by the clip's name. The function layers notes and noises at offsets in
 * seconds, and the result passes through the given room and mastering into a mono WAV. Reunion
 * alone builds its sound with a Score.
 */
using static Vernholt.Sounds.Instruments;
using static Vernholt.Sounds.Recipe;
using static Vernholt.Sounds.Room;

namespace Vernholt.Sounds;

/// <summary>Gems, puzzles and the changes they bring to the garden.</summary>
internal static class WorldSounds
{
    /// <summary>
    /// Each read builds a new array, but only functions are stored in it. The first string is both
    /// file name and random seed, so renaming a clip also changes its random details. Offsets
    /// depend on the lengths around them: in gate-opens the grind starts at 0.2 and lasts 2.6 s, so
    /// the thud at 2.55 lands just before it ends at 2.8.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("gem-placed", -18, Garden, _ => Stone(880)
            .Notes(0.004, 0, Glass, "A5", 0.7)
            .Notes(0.03, 0, Glass, "E6", 0.3)),
        Effect("gem-chime", -18, Garden, _ => new Signal().Notes(0, 0.06, Glass, "B5 F#6 A6")),
        Effect("puzzle-solved", -14, Valley, c => new Signal()
            .Notes(0, 0.12, Bell, "A4 D5 E5 F#5 A5")
            .Notes(0.48, 0.03, Harp, "D3 A3 F#4", 0.8)
            .Add(0.55, c.Sparkle(0.9), 0.35)),
        Effect("unlock-fanfare", -13, Valley, c => new Signal()
            .Notes(0, 0.13, Marimba, "A4 B4 D5", 0.8)
            .Notes(0.39, 0.02, Harp, "A3 E4 B4", 0.5)
            .Add(0.39, Flute(Pitch.Of("E5"), 0.24, c), 0.5)
            .Add(0.65, Flute(Pitch.Of("F#5"), 0.13, c), 0.5)
            .Add(0.8, Flute(Pitch.Of("A5"), 0.9, c), 0.5)
            .Notes(0.78, 0.025, Harp, "D3 A3 D4 F#4 D5", 0.45)
            .Notes(0.82, 0, Bell, "D6", 0.4)
            .Add(0.9, c.Sparkle(0.9), 0.25)),
        Effect("path-opens", -16, Valley, c => c.Swish(1.3, 0.5, 500, 2400).Scale(0.35)
            .Add(0.1, c.Crumble(1.1, 3000), 0.2)
            .Notes(0, 0.1, Harp, "D4 F#4 E4 A4 F#4 B4 A4 D5 E5", 0.6)
            .Notes(0.95, 0, Bell, "A5", 0.5)),
        Effect("travel", -26, Garden, c => c.Swish(0.9, 0.4, 400, 1100, 500).Add(0.2, c.Crumble(0.5, 3600), 0.12)),
        Effect("stone-rumble", -15, Garden, c => c.Grind(2.2, 85, 105).Add(0.6, c.Crumble(1.7, 1000), 0.25)),
        Effect("gate-opens", -13, Valley, c => Stone(196).Scale(0.7)
            .Add(0, c.Thud(85), 0.6)
            .Add(0.2, c.Grind(2.6, 90, 140))
            .Add(2.55, c.Thud(65))
            .Add(2.55, c.Crumble(0.8, 900), 0.3)
            .Notes(2.6, 0.04, Bowl, "D3 A3", 0.4)),
        Effect("pillar-rises", -14, Valley, c => c.Grind(2.2, 85, 200)
            .Notes(0.3, 0.42, Bowl, "D3 A3 D4 E4", 0.3)
            .Add(2, c.Thud(90), 0.7)
            .Notes(2.02, 0.05, Bell, "F#4 A4 D5", 0.4)),
        Effect("reunion", -12, Valley, Reunion),
    ];

    /// <summary>The opening of the title's tune, slowed down and at last brought home.</summary>
    private static Signal Reunion(Chance chance)
    {
        var score = new Score(chance, tempo: 88, beatsPerBar: 3);
        // Section must come first, because the parts read its chords. Both tunes need five bars of
        // three beats to match it, or Score throws. A beat is 60 / 88 s, so the five bars last
        // about 10.2 s.
        score.Section("D Bm G A D")
            .Pad(0.16)
            .Bass(0.4)
            .Arpeggio(Harp, "0 1 2 3 4 3", 0.3)
            .Flute("F#5:2 A5 | B5:1.5 D6:.5 B5 | A5 B5 D6 | E6:1.5 F#6:.5 E6 | D6:3", 0.4)
            .Melody(Bell, "D5:3 | F#5:3 | D5:3 | A5:3 | F#5 A5 D6", 0.25);
        // An effect is a single signal, so the stage's two sides are summed; mastering sets the
        // level afterwards. The last harp notes and the sparkle start at Stage.Seconds, just as
        // the fifth bar ends.
        return new Signal()
            .Add(0, score.Stage.Sides[0])
            .Add(0, score.Stage.Sides[1])
            .Notes(score.Stage.Seconds, 0.06, Harp, "D3 A3 F#4 A4 D5 F#5", 0.35)
            .Add(score.Stage.Seconds, chance.Sparkle(1.4), 0.2);
    }
}
