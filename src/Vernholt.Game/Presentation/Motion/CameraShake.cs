/*
 * Runs a single Shake routine that sets a random tilt each frame, within an angle that shrinks in
 * proportion to the time left. ShakeCamera takes the present amount and duration as the new
 * starting values, and a routine already running picks them up on its next pass. At the end the
 * local rotation becomes identity, so any lasting rotation belongs on a parent.
 */
namespace Vernholt.Game;

/// <summary>Shakes its object about its rest rotation, ever less until the time is up.</summary>
public sealed class CameraShake : Component
{
    /// <summary>For designers: shakes at the start and whenever S is pressed.</summary>
    public bool debugMode;

    /// <summary>In degrees.</summary>
    public float shakeAmount;
    public float shakeDuration;
    public bool smooth;
    public float smoothAmount = 5;

    private float shakePercentage;
    private float startAmount;
    private float startDuration;
    private bool isRunning;

    /// <summary>Adds to whatever shake is under way.</summary>
    public void ShakeCamera(float amount, float duration)
    {
        // The fields shrink during a shake, so this adds to what is left: 4 degrees fading over 2
        // s, halfway through, plus 4 for 2 s gives 6 for 3 s.
        shakeAmount += amount;
        shakeDuration += duration;
        ShakeCamera();
    }

    public void ShakeCamera()
    {
        (startAmount, startDuration) = (shakeAmount, shakeDuration);
        if (!isRunning)
        {
            StartRoutine(Shake());
        }
    }

    protected override void OnStart()
    {
        if (debugMode)
        {
            ShakeCamera();
        }
    }

    protected override void OnFrame()
    {
        if (debugMode && Input.WasPressed(Key.S))
        {
            ShakeCamera();
        }
    }

    private IEnumerator<Wait> Shake()
    {
        isRunning = true;
        while (shakeDuration > 0.01f)
        {
            // Z stays 0, so the view tilts and turns but does not roll.
            var jolt = Rotations.Euler((SeededRandom.Shared.InsideUnitSphere() * shakeAmount) with { Z = 0 });
            shakePercentage = shakeDuration / startDuration;
            shakeAmount = startAmount * shakePercentage;
            shakeDuration -= Clock.Delta;
            Transform.LocalRotation = smooth
                ? Quaternion.Lerp(Transform.LocalRotation, jolt, Maths.Clamp01(Clock.Delta * smoothAmount))
                : jolt;
            yield return Wait.Frame;
        }

        Transform.LocalRotation = Quaternion.Identity;
        isRunning = false;
    }
}
