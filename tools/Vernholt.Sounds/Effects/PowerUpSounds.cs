/*
 * Builds the power-ups' sounds as recipes, mostly a noise or a sliding voice that suggests the
 * action, with a run of notes over it. The functions draw on the shared instruments and keep no
 * state, so one sound can be changed without touching another.
 */
using static Vernholt.Sounds.Curves;
using static Vernholt.Sounds.Instruments;
using static Vernholt.Sounds.Recipe;
using static Vernholt.Sounds.Room;

namespace Vernholt.Sounds;

/// <summary>One sound for each power-up; the eagle's are with the creatures.</summary>
internal static class PowerUpSounds
{
    /// <summary>
    /// Closing notes are timed to their runs. In "scepter" eight notes 0.05 apart end with one at
    /// 0.35, and the bells follow at 0.42; in "endless-seeds" the seventh note starts at 0.45 and
    /// the bell at 0.52, about where an eighth would fall.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("rain", -19, Garden, c => c.Band(2.4, Slide(2600, 3400, 2400), 0.6)
            .Add(0, c.Scatter(2.4, 220, () => c.Swish(0.012, 0.1, c.Between(1800, 6000))), 0.9)
            .Add(0, c.Bubbles(2.3, 26, 900, 2400), 0.45)
            .Fade(0.4, 1)),
        Effect("seed-shower", -17, Garden, c => c.Scatter(1.1, 34, () => Wood(c.Between(1100, 2600))).Scale(0.5)
            .Notes(0, 0.11, Kalimba, "D6 A5 B5 F#5 A5 E5 F#5 D5", 0.6)),
        Effect("endless-seeds", -16, Garden, c => c.Crumble(0.7, 4500).Scale(0.3)
            .Notes(0, 0.075, Marimba, "D5 A4 E5 B4 F#5 D5 A5")
            .Notes(0.52, 0, Bell, "B5", 0.5)),
        Effect("shovel", -16, Close, c => c.Swish(0.17, 0.25, 3600, 1500)
            .Add(0, Stone(1320), 0.4)
            .Add(0.06, c.Thud(125), 0.7)
            .Add(0.3, c.Crumble(0.4, 1200), 0.8)),
        Effect("scepter", -15, Valley, c => c.Swish(0.5, 0.8, 900, 4800).Scale(0.3)
            .Notes(0, 0.05, Glass, "D5 E5 F#5 A5 B5 D6 E6 F#6", 0.5)
            .Notes(0.42, 0, Bell, "D5 A5 A6", 0.6)),
        Effect("wild-card", -16, Garden, c => c.Swish(0.1, 0.5, 2000, 4500).Scale(0.5)
            .Notes(0.06, 0.06, Glass, "B5 E5 D6 F#5 E6 A5", 0.7)
            .Add(0, Voice(0.6, Slide(330, 660).Waver(6, 0.04), 1, 0.2).Shape(Swell(0.6)), 0.3)),
        Effect("piece-mover", -17, Garden, c => c.Swish(0.5, 0.5, 500, 1800, 700)
            .Add(0, Voice(0.5, Slide(294, 587, 440), 1, 0.2).Shape(Swell(0.4)), 0.5)
            .Notes(0.42, 0, Marimba, "A4", 0.7)),
    ];
}
