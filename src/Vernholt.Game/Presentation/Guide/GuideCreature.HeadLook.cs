/*
 * Chooses what the guide looks at from a list of timed requests sorted by priority. UpdateHeadLook
 * ages them, drops those that are done and aims the controller at the first; when none is left it
 * fades the effect out and then switches the controller off. While the guide is locked, requests
 * neither age nor take effect.
 */
namespace Vernholt.Game;

public sealed partial class GuideCreature
{
    public float headLookBlendOutTime = 0.5f;

    private readonly List<HeadlookOverride> headLookOverrides = [];
    private HeadLookController? headLookController;
    private float headLookBlendOutTimeLeft;

    /// <summary>Asks it to look at something for a while. The lowest priority number wins.</summary>
    public void AddHeadLookOverride(Transform target, float overrideTime, int priority, Vector3 targetOffsetLocalSpace)
    {
        headLookOverrides.Add(new HeadlookOverride(target, overrideTime, priority, targetOffsetLocalSpace));
        headLookOverrides.Sort(static (a, b) => a.priority.CompareTo(b.priority));
        // Zero seconds: applies the new order at once without ageing any request.
        UpdateHeadLook(0);
    }

    private void UpdateHeadLook(float seconds)
    {
        if (!unlocked || headLookController is not { } controller)
        {
            return;
        }

        for (var i = headLookOverrides.Count - 1; i >= 0; i--)
        {
            var request = headLookOverrides[i];
            request.timePassed += seconds;
            // A request also ends when its target is destroyed, which must be settled before the
            // position is read below.
            if (request.timePassed > request.totalTime || !request.target.IsAlive())
            {
                headLookOverrides.RemoveAt(i);
            }
        }

        if (headLookOverrides is [var first, ..])
        {
            // The offset turns with the target but is not scaled by it.
            controller.target = first.target.Position + first.target.Rotation.Rotate(first.targetOffsetLocalSpace);
            // Refilled while any request remains, so the blend-out starts at full length once the
            // last one goes.
            headLookBlendOutTimeLeft = headLookBlendOutTime;
            (controller.Enabled, controller.effect) = (true, 1);
        }
        else if ((headLookBlendOutTimeLeft -= seconds) > 0)
        {
            controller.effect = Maths.SmoothStep(headLookBlendOutTimeLeft / headLookBlendOutTime);
        }
        else
        {
            controller.Enabled = false;
        }
    }

    private sealed record HeadlookOverride(
        Transform target, float totalTime, int priority, Vector3 targetOffsetLocalSpace)
    {
        public float timePassed;
    }
}
