/*
 * Starts the CameraShake on or below the camera's object and waits for shakeDuration; without a
 * camera or that component the step ends at once.
 */
namespace Vernholt.Game;

/// <summary>Shakes the camera, and waits as long.</summary>
public sealed class AO_Screenshake : ActionObject
{
    public float shakeAmount = 5;
    public float shakeDuration = 3;

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (Needed(MetaWorldCamera.Instance?.Owner.GetInChildren<CameraShake>()) is { } shake)
        {
            shake.ShakeCamera(shakeAmount, shakeDuration);
            yield return Wait.Seconds(shakeDuration);
        }
    }

    public override bool CanRunAsync() => true;
}
