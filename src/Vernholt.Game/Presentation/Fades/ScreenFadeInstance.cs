/*
 * Runs one fade's two clocks in turn: durationLeft first, while the strength climbs and holds at
 * 1, then blendOutTimeLeft, while it falls to 0.
 */
namespace Vernholt.Game;

/// <summary>A fade under way.</summary>
public sealed class ScreenFadeInstance(ScreenFadeParms parms)
{
    public readonly ScreenFadeParms parms = parms;
    public float durationLeft = parms.duration;
    public float blendOutTimeLeft = parms.blendOutTime;

    /// <summary>Set once it has blended out.</summary>
    public bool finishedOverride;

    /// <returns>Its strength now, 0 to 1.</returns>
    internal float Advance(float seconds)
    {
        if (durationLeft > 0)
        {
            durationLeft -= seconds;
            // With a duration of 3 and a blend-in of 1, half a second gives (3 - 2.5) / 1 = 0.5.
            return parms.blendInTime > 0 ? MathF.Min(1, (parms.duration - durationLeft) / parms.blendInTime) : 1;
        }

        blendOutTimeLeft -= seconds;
        finishedOverride = blendOutTimeLeft <= 0;
        // A blend-out time of 0 counts as finished, so it is never divided by.
        return finishedOverride ? 0 : blendOutTimeLeft / parms.blendOutTime;
    }
}
