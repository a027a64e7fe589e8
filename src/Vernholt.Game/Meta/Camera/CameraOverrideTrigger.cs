namespace Vernholt.Game;

/// <summary>A volume that the camera zooms onto when the player presses it, until the player goes back.</summary>
public sealed class CameraOverrideTrigger : Component, IChecked
{
    /// <summary>What the camera aims at; the trigger itself when unset.</summary>
    public Transform? targetTransform;

    /// <summary>The inventory tray is open during the zoom.</summary>
    public bool showInventoryScreen = true;

    /// <summary>The hint button is offered only while this picture shows.</summary>
    public SpriteRenderer? mHintImage;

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

    public void Check(ContentCheck check)
    {
        MetaWorldCamera.RequirePressableAtRest(check, Owner);
        check.Require(
            !overrideParms.activateCinematicMode,
            "a trigger's zoom in cinematic mode would hide the button that ends it");
    }

    protected override void OnEnable() => myCollider = Get<Collider>();

    protected override void OnDisable() => EndOverride();
}
