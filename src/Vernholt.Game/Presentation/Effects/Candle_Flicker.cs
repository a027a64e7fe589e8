/*
 * Draws a new random brightness and position every 0.4 to 0.8 seconds, and on each frame eases the
 * light toward them. OnStart records the resting values that all draws are measured from.
 */
namespace Vernholt.Game;

/// <summary>Makes the light beside it waver like a flame.</summary>
public sealed class Candle_Flicker : Component
{
    private const float Sway = 0.02f;

    private Light myLight = null!;
    private float defaultLightIntensity;
    private Vector3 defaultPosition;
    private float targetIntensity;
    private Vector3 targetPosition;
    private float nextUpdateTime;

    protected override void OnStart()
    {
        myLight = Get<Light>()!;
        defaultLightIntensity = myLight.Intensity;
        defaultPosition = targetPosition = Transform.Position;
    }

    protected override void OnFrame()
    {
        myLight.Intensity = Maths.Lerp(myLight.Intensity, targetIntensity, Clock.Delta);
        // Closes the gap five times as fast as the brightness does: in a 0.02 second frame, 10%
        // against 2%.
        Transform.Position = Maths.Lerp(Transform.Position, targetPosition, 5 * Clock.Delta);
        if (Clock.Now > nextUpdateTime)
        {
            var random = SeededRandom.Shared;
            nextUpdateTime = Clock.Now + random.Range(0.4f, 0.8f);
            // Offsets start from the resting values, not the current ones, so the flame cannot
            // wander off over time.
            targetIntensity = defaultLightIntensity + random.Range(-0.5f, 0.5f);
            targetPosition = defaultPosition
                + new Vector3(random.Range(-Sway, Sway), random.Range(-Sway, Sway), random.Range(-Sway, Sway));
        }
    }
}
