/*
 * Builds the signals that mark the stages of a round, mostly short phrases on tuned instruments.
 * Many begin with an empty Signal, so that their layers are all added the same way, with a start
 * time and a strength. Rising phrases go with gains, while a broken pattern, an error and the end
 * of the round fall.
 */
using static Vernholt.Sounds.Instruments;
using static Vernholt.Sounds.Recipe;
using static Vernholt.Sounds.Room;

namespace Vernholt.Sounds;

/// <summary>The course of a round: its start, patterns, rewards and the result.</summary>
internal static class RoundSounds
{
    /// <summary>
    /// Phrases are joined by their times. In "round-started" four harp notes 0.06 apart lead to the
    /// kalimba at 0.24, whose third note comes at 0.56, together with the bell. In "meter-count-up"
    /// sixteen notes 0.062 apart put the last at 0.93, so a change of step changes how long the
    /// count is heard.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("round-started", -15, Garden, _ => new Signal()
            .Notes(0, 0.06, Harp, "D3 A3 D4 F#4", 0.6)
            .Notes(0.24, 0.16, Kalimba, "A4 B4 D5")
            .Notes(0.56, 0, Bell, "A5", 0.3)),
        Effect("round-finished", -15, Valley, _ => new Signal()
            .Notes(0, 0.18, Kalimba, "A5 F#5 E5")
            .Notes(0.6, 0.035, Harp, "D3 A3 F#4 A4", 0.5)
            .Notes(0.68, 0, Bell, "D5")),
        Effect("pattern-match", -14, Garden, c => new Signal()
            .Notes(0, 0.09, Bell, "D5 F#5 A5 D6")
            .Notes(0, 0.03, Harp, "D4 A4", 0.6)
            .Add(0.3, c.Sparkle(0.6), 0.3)),
        Effect("pattern-broken", -19, Garden, _ => new Signal().Notes(0, 0.11, Marimba, "B4 F#4 E4")),
        Effect("bonus-turns", -15, Garden, _ => new Signal()
            .Notes(0, 0.1, Marimba, "A4 A4 D5")
            .Notes(0.2, 0.1, Glass, "F#5 A5 E6", 0.6)),
        Effect("item-appears", -17, Garden, c => Blip(0.12, 294, 880).Notes(0.09, 0, Bell, "A5", 0.6)
            .Add(0.1, c.Sparkle(0.3), 0.25)),
        Effect("item-collected", -17, Garden, c => c.Swish(0.2, 0.6, 900, 3000).Scale(0.3)
            .Notes(0, 0.06, Kalimba, "E5 A5 B5")),
        Effect("error", -18, Close, _ => new Signal()
            .Notes(0, 0.12, Wood, "E4 B3")
            .Notes(0, 0.12, Marimba, "E3 B2", 0.5)),
        Effect("meter-count-up", -20, Close, _ => new Signal()
            .Notes(0, 0.062, Wood, "D5 E5 D5 F#5 E5 A5 F#5 B5 A5 D6 B5 E6 D6 F#6 E6 A6")),
        Effect("gem-earned", -14, Garden, c => new Signal()
            .Notes(0, 0.08, Bell, "A5 D6")
            .Notes(0.08, 0, Kalimba, "D5 F#5", 0.5)
            .Add(0.14, c.Sparkle(0.5), 0.4)),
    ];
}
