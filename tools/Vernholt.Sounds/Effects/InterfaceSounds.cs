/*
 * Makes the sounds of buttons, panels and the thought bubble as recipes of one or a few brief
 * layers, all in the Close room.
 */
using static Vernholt.Sounds.Instruments;
using static Vernholt.Sounds.Recipe;
using static Vernholt.Sounds.Room;

namespace Vernholt.Sounds;

/// <summary>Buttons and panels. They are heard all the time, so they are short and quiet.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// The panel sounds mirror each other: opening sweeps up with A4 then E5, closing sweeps down
    /// with E5 then A4. Change them as a pair.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("button-hover", -31, Close, _ => Wood(Pitch.Of("A5"))),
        Effect("button-press", -20, Close, _ => Wood(Pitch.Of("D5")).Add(0.012, Blip(0.07, 440, 587), 0.6)),
        Effect("panel-open", -22, Close, c => c.Swish(0.2, 0.5, 700, 2200).Scale(0.5)
            .Notes(0.03, 0.07, Marimba, "A4 E5")),
        Effect("panel-close", -23, Close, c => c.Swish(0.2, 0.3, 2000, 600).Scale(0.5)
            .Notes(0, 0.07, Marimba, "E5 A4")),
        Effect("thought-bubble", -22, Close, _ => Noises.Bubble(440).Scale(0.5)
            .Add(0.08, Noises.Bubble(587), 0.7)
            .Add(0.17, Noises.Bubble(740))),
    ];
}
