/*
 * Holds the guide's unlocked state and its single thought bubble, and drives the head look on each
 * frame. A bubble is made at the start of a game or on demand, reused while it lives, and
 * destroyed by EndThoughtBubble when its time runs out, the game ends or focus is lost. Unlocking
 * swaps the material, sets the animator flag and lets UpdateHeadLook act.
 */
namespace Vernholt.Game;

/// <summary>The companion beside the board: asleep until unlocked, then it looks at things and thinks aloud.</summary>
public sealed partial class GuideCreature : Component
{
    public Material? unlockedMaterial;
    public bool unlocked;
    public SceneObject? thoughtBubblePrefab;

    [Transient]
    public ThoughtBubble? thoughtBubble;

    /// <summary>
    /// Seconds until OnFrame ends the bubble; 0 means no time limit.
    /// </summary>
    private float thoughtBubbleTimeLeft;

    public bool IsUnlocked() => unlocked;

    public void AOMSG_Unlock() => SetUnlocked();

    public void SetUnlocked()
    {
        unlocked = true;
        if (unlockedMaterial is not null)
        {
            Owner.GetInChildren<MeshRenderer>()?.Material = unlockedMaterial;
        }

        Owner.GetInChildren<Animator>()?.SetBool("unlocked", true);
    }

    /// <summary>Makes the round's bubble, which stays off until a pattern is put in it.</summary>
    public void CreateThoughtBubble()
    {
        if (thoughtBubblePrefab is null)
        {
            return;
        }

        var bubble =
            thoughtBubblePrefab.Instantiate(Transform.Position, thoughtBubblePrefab.Transform.Rotation, Transform);
        bubble.Transform.LocalScale = Vector3.One;
        thoughtBubble = bubble.Get<ThoughtBubble>();
    }

    /// <summary>
    /// Shows a text, or what a camera sees, for <paramref name="lifetime"/> seconds or, for 0, until ended.
    /// </summary>
    public ThoughtBubble? DoCustomThoughtBubble(Camera? targetCamera, Vector3 posOffset, float lifetime, bool textMode)
    {
        // Reuses a living bubble, so a new request takes over the old one's place, content and
        // time. Without a prefab or a bubble the result is null.
        thoughtBubble = thoughtBubble.IfAlive() ?? thoughtBubblePrefab?.Instantiate().Get<ThoughtBubble>();
        if (thoughtBubble is not null)
        {
            thoughtBubble.Transform.SetPose(Transform.Position + posOffset, Transform.Rotation);
            thoughtBubble.StartThoughtBubble(spawnPreviewRig: false, targetCamera, textMode);
            thoughtBubbleTimeLeft = lifetime;
        }

        return thoughtBubble;
    }

    public void EndThoughtBubble()
    {
        if (thoughtBubble.IsAlive())
        {
            // The bubble is ended before its object is destroyed, while it can still do its own
            // closing work.
            thoughtBubble.EndThoughtBubble();
            thoughtBubble.Owner.DestroyNow();
        }

        (thoughtBubble, thoughtBubbleTimeLeft) = (null, 0);
    }

    public void ShowThoughtBubble() => thoughtBubble.IfAlive()?.SetVisible(true);

    /// <summary>
    /// Only hides it: the bubble stays alive and its time keeps running.
    /// </summary>
    public void HideThoughtBubble() => thoughtBubble.IfAlive()?.SetVisible(false);

    public void SetEnergyDisplay(int newTotal)
    {
        // An unlocked guide without a bubble gets a text bubble that has no time limit. The update
        // below then writes newTotal over its first text; a locked guide without a bubble shows
        // nothing.
        if (!thoughtBubble.IsAlive() && unlocked)
        {
            DoCustomThoughtBubble(null, Vector3.Zero, 0, textMode: true)
                ?.UpdateText(Localization.Number(GardenGame.Instance.GetEnergy()));
        }

        thoughtBubble.IfAlive()?.UpdateText(Localization.Number(newTotal));
    }

    public void OnGameStarted()
    {
        if (!thoughtBubble.IsAlive())
        {
            CreateThoughtBubble();
        }
    }

    public void OnGameEnded()
    {
        EndThoughtBubble();
        StartRoutine(GameOverSequence());
    }

    public void GameOverEnergyFinished() => EndThoughtBubble();

    public void OnLostFocus() => EndThoughtBubble();

    public void OnGainedFocus()
    {
    }

    protected override void OnStart()
    {
        // Repeats the unlocking for a guide that starts out unlocked, so its material and animator
        // match the flag.
        if (unlocked || SaveGame.unlockAllNodes)
        {
            SetUnlocked();
        }

        headLookController = Get<HeadLookController>();
        // Stays off until UpdateHeadLook has a target to give it.
        headLookController?.Enabled = false;
        GlobalObjectVariables.SetGameVariable(GlobalObjectVariables.CreatureName, Owner);
    }

    protected override void OnFrame()
    {
        // Keeps running after the last request until the blend-out time is used up. The call that
        // brings it to 0 or below also switches the controller off, and after that this test
        // fails.
        if (headLookController is not null && (headLookOverrides.Count > 0 || headLookBlendOutTimeLeft > 0))
        {
            UpdateHeadLook(Clock.Delta);
        }

        // Counts down only from above 0, so a bubble without a time limit is left alone. Ending it
        // resets the time, so this happens once per bubble.
        if (thoughtBubbleTimeLeft > 0 && (thoughtBubbleTimeLeft -= Clock.Delta) <= 0)
        {
            EndThoughtBubble();
        }
    }

    // What the guide does at the end of a round is up to the board's scripts.
    private static IEnumerator<Wait> GameOverSequence()
    {
        yield break;
    }
}
