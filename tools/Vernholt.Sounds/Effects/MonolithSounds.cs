/*
 * Builds the stones' sounds as recipes that set grinding, crumbling and thuds against ringing
 * bowls, harp and pads. Rising and sinking are counterparts, with a grind that climbs from 95 to
 * 170 or falls from 170 to 85.
 */
using static Vernholt.Sounds.Curves;
using static Vernholt.Sounds.Instruments;
using static Vernholt.Sounds.Recipe;
using static Vernholt.Sounds.Room;

namespace Vernholt.Sounds;

/// <summary>Monoliths sound of stone and of singing bowls.</summary>
internal static class MonolithSounds
{
    /// <summary>
    /// In "monolith-merge" the eight harp notes start 0.1 apart, the last at 0.7, so the thud and
    /// the bowls at 0.85 land just after the run. More notes or a longer step would need a later
    /// landing.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("monolith-rise", -15, Garden, c => c.Grind(1, 95, 170)
            .Add(0, c.Crumble(0.9, 1300), 0.3)
            .Notes(0.8, 0, Bowl, "D3", 0.6)),
        Effect("monolith-activate", -15, Garden, c => Stone(440).Scale(0.4)
            .Notes(0, 0.1, Bowl, "A3 E4")
            .Add(0.15, c.Sparkle(0.4), 0.25)),
        Effect("monolith-beam", -17, Valley, c => c.Swish(0.6, 0.3, 1200, 5000).Scale(0.25)
            .Add(0, Voice(0.25, Slide(294, 880), 1, 0.3).Shape(Swell(0.7)), 0.5)
            .Notes(0.05, 0.03, note => Pad(note, 1.3).Shape(Slide(1).Waver(11, 0.3)), "D5 A5 E6", 0.6)),

        // Three stones or more play it at once, which adds 9 dB.
        Effect("monolith-merge", -22, Valley, c => c.Swish(0.9, 0.9, 300, 3200).Scale(0.6)
            .Notes(0, 0.1, Harp, "D4 E4 F#4 A4 B4 D5 E5 F#5", 0.4)
            .Add(0.85, c.Thud(73))
            .Notes(0.85, 0.02, Bowl, "D3 A3 F#4 D5", 0.7)
            .Add(0.9, c.Sparkle(1), 0.35)),
        Effect("monolith-sink", -17, Garden, c => c.Grind(1, 170, 85)
            .Notes(0, 0.22, Marimba, "A3 F#3 D3", 0.4)
            .Add(0.8, c.Crumble(0.4, 900), 0.3)),
    ];
}
