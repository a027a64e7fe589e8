namespace Vernholt.Game;

/// <summary>One slot of an inventory display.</summary>
public sealed class UI_InventoryItemSlot : Component
{
    private const float LockedScale = 0.5f;
    private const float ScalePerSecond = 4;

    private float scale = 1;

    public Label countLabel = null!;

    /// <summary>The marker that invites a drop, while one is shown.</summary>
    [Transient]
    public SceneObject? highlightItem;

    public void EnableDrag() => scale = 1;

    public void DisableDrag() => scale = LockedScale;

    protected override void OnFrame()
    {
        if (Transform.LocalScale.X != scale)
        {
            Transform.LocalScale =
                new Vector3(Maths.MoveToward(Transform.LocalScale.X, scale, ScalePerSecond * Clock.RealDelta));
        }
    }
}
