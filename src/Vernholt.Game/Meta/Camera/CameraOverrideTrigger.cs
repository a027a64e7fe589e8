namespace Vernholt.Game;

/// <summary>A volume that the camera zooms onto when the player presses it, until the player goes back.</summary>
public sealed class CameraOverrideTrigger : Component, IChecked
{
    private const float HintSeconds = 2;
    private const string ZoomTrigger = "zoom";

    /// <summary>What the camera aims at; the trigger itself when unset.</summary>
    public Transform? targetTransform;

    /// <summary>The inventory tray is open during the zoom.</summary>
    public bool showInventoryScreen = true;

    /// <summary>The puzzle that it zooms onto.</summary>
    public PlanterCollectionUnlock? mPlanters;

    /// <summary>The hint button is offered only while this picture shows.</summary>
    public SpriteRenderer? mHintImage;

    public AudioSource? zoomSound;

    /// <summary>
    /// Animators that are sent the trigger "zoom" as the camera sets off, so that a clue that moves begins afresh.
    /// </summary>
    public Animator[] cues = [];

    public CameraOverrideParms overrideParms = new()
    {
        blendInTime = 1,
        blendOutTime = 1,
        distanceOverride = 15,
        activateCinematicMode = false,
    };

    private Collider? myCollider;

    public void DoOverride()
    {
        if (MetaWorldCamera.Instance is { } camera)
        {
            camera.AddCameraOverride(overrideParms, targetTransform.IfAlive() ?? Transform, OnOverrideEnded, this);
            myCollider?.Enabled = false;
            zoomSound?.Play();
            foreach (var cue in cues)
            {
                cue.IfAlive()?.SetTrigger(ZoomTrigger);
            }
        }
    }

    public void OnOverrideEnded() => myCollider.IfAlive()?.Enabled = true;

    public void EndOverride()
    {
        if (this.IsAlive())
        {
            MetaWorldCamera.Instance?.EndCameraOverride(overrideParms);
        }
    }

    /// <summary>Marks, for a moment, one free slot that wants a red, blue or yellow gem.</summary>
    public void SpawnHint(SceneObject hintPrefab)
    {
        var slots = mPlanters?.Tables.SelectMany(static table => table.childSlots.Where((_, slot) =>
            table.childPieces[slot] is null
            && (GemSlot)table.desiredPieceTypes[slot] is GemSlot.Red or GemSlot.Blue or GemSlot.Yellow));
        if (slots?.ToList() is { Count: > 0 } open)
        {
            var socket = SeededRandom.Shared.Pick(open);
            hintPrefab.Instantiate(socket.Position, socket.Rotation, socket).Destroy(HintSeconds);
        }
    }

    public void Check(ContentCheck check)
    {
        var aim = (targetTransform ?? Transform).Position;
        check.Require(
            (mPlanters?.planters ?? []).OfType<GamePiece_Planter>()
                .All(table => Vector3.Distance(table.Transform.Position, aim) < GamePiece_Planter.DropReach),
            $"a table takes drops only within {GamePiece_Planter.DropReach} units of where '{Owner.Path}' aims");
        MetaWorldCamera.RequirePressableAtRest(check, Owner);
        check.Require(
            cues.All(static cue => cue?.Controller?.HasParameter(ZoomTrigger) == true),
            $"an animator that '{Owner.Path}' cues has no trigger '{ZoomTrigger}'");
        check.Require(
            !overrideParms.activateCinematicMode,
            "a trigger's zoom in cinematic mode would hide the button that ends it");
    }

    protected override void OnEnable() => myCollider = Get<Collider>();

    protected override void OnDisable() => EndOverride();
}
