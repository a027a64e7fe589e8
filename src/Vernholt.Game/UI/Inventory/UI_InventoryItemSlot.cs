namespace Vernholt.Game;

/// <summary>One slot of an inventory display.</summary>
public sealed class UI_InventoryItemSlot : Component
{
    private const float LockedScale = 0.5f;

    public Label countLabel = null!;

    /// <summary>The marker that invites a drop, while one is shown.</summary>
    [Transient]
    public SceneObject? highlightItem;

    public void EnableDrag() => Transform.LocalScale = Vector3.One;

    public void DisableDrag() => Transform.LocalScale = new Vector3(LockedScale);
}
