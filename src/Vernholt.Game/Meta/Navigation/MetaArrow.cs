/*
 * Shows one way out of a node and sends the camera along it on a click. The first Init copies its
 * arrow's material into state shared per game, and later arrows take that same copy, so one tween
 * in SetArrowsInteractive changes them all. SetState then decides whether the arrow is visible and
 * whether it carries a highlight from the pool. Init has to come first, as the arrow is unusable
 * without a connection.
 */
namespace Vernholt.Game;

/// <summary>The arrow that takes the player along a connection. All arrows glow and dim together.</summary>
public sealed class MetaArrow : WorldControl
{
    private const float GlowSeconds = 0.5f;
    private const float DisappearSeconds = 8;

    /// <summary>Shown while something is left to do that way.</summary>
    public SceneObject highlightObjectPrefab = null!;

    public MeshRenderer arrowMesh = null!;

    private NavNodeConnection? myConnection;
    private SceneObject? highlightObject;

    public enum ArrowState
    {
        LockedAndHidden = 0,
        Unlocked_Completed = 1,
        Unlocked_NotCompleted = 2,
        NotCurrentNode = 3,
    }

    public override bool IsUsable => myConnection is not null && WorldInteraction.CanInteractWithArrows;

    public bool IsHighlighted => highlightObject.IsAlive();

    private static State Shared => PerGame<State>.Value;

    public static void SetArrowsInteractive(bool interactive)
    {
        // Before the first Init there is no shared material to tint, but the exclamation points
        // are still told.
        if (Shared.instancedArrowMat is { } material)
        {
            // A glow still running would pull the same colour the other way.
            Tween.StopAll(material);
            Tween.Tint(material, Material.EmissionInput, interactive ? Shared.onColor : Color.Black, GlowSeconds);
        }

        ExclamationPoint.NotifyArrowsInteractive(interactive);
    }

    /// <summary>
    /// Makes the next Init copy a material afresh and read the lit colour from it again.
    /// </summary>
    public static void StaticReset() => Shared.instancedArrowMat = null;

    public void Init(NavNodeConnection connection)
    {
        myConnection = connection;
        if (Shared.instancedArrowMat is null)
        {
            Shared.instancedArrowMat = arrowMesh.Material.Copy();
            Shared.instancedArrowMat.Name = "GlobalArrowmat";
            // Read before any tween has touched the copy, as this is the colour that the glow
            // returns to after black.
            Shared.onColor = Shared.instancedArrowMat.Emission;
        }

        arrowMesh.Material = Shared.instancedArrowMat;
    }

    public void SetState(ArrowState newState, bool doUnlockSequence)
    {
        // A number outside the enum changes nothing. NotCurrentNode keeps the arrow active but
        // takes its highlight away, so just Unlocked_NotCompleted has one.
        if (Enum.IsDefined(newState))
        {
            Owner.SetActive(newState != ArrowState.LockedAndHidden);
            SetHighlightActive(newState == ArrowState.Unlocked_NotCompleted);
        }
    }

    public void SetHighlightActive(bool active)
    {
        // Both branches test for a living highlight, so repeated calls neither borrow a second one
        // nor return one twice.
        if (active && !highlightObject.IsAlive())
        {
            highlightObject = ObjectPools.Instance.GetGeneric(highlightObjectPrefab);
            highlightObject.Transform.Position = Transform.Position;
        }
        else if (!active && highlightObject.IsAlive())
        {
            highlightObject.Transform.SetParent(null);
            ObjectPools.Instance.RecycleGeneric(highlightObjectPrefab, highlightObject);
            highlightObject = null;
        }
    }

    /// <summary>Plays the highlight's disappearance.</summary>
    public void DoUnlock()
    {
        if (!highlightObject.IsAlive())
        {
            return;
        }

        highlightObject.SetActive(true);
        if (!highlightObject.IsActiveInScene)
        {
            Log.Warning("MetaArrow unlocked, but it's invisible right now!", Owner);
        }

        highlightObject.Get<Animator>()?.SetBool("disappear", true);
        // Destroyed rather than recycled, after 8 seconds that leave the animation time to play.
        // Until then IsHighlighted stays true.
        highlightObject.Destroy(DisappearSeconds);
    }

    protected override void OnClick() => MetaWorldCamera.Instance?.AssignNewTargetNode(myConnection!);

    private sealed class State
    {
        public Material? instancedArrowMat;
        public Color onColor;
    }
}
