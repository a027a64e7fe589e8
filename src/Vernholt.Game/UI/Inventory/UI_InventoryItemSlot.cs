namespace Vernholt.Game;

/// <summary>One slot of an inventory display.</summary>
public sealed class UI_InventoryItemSlot : Component
{
    private const float LockedScale = 0.5f;

    public Label countLabel = null!;

    /// <summary>What stands behind the count, and shows only with one.</summary>
    public SceneObject? countBadge;

    /// <summary>The marker that invites a drop, while one is shown.</summary>
    [Transient]
    public SceneObject? highlightItem;

    public void ShowCount(string count)
    {
        countLabel.Text = count;
        countBadge?.SetActive(count.Length > 0);
    }

    public void EnableDrag() => Transform.LocalScale = Vector3.One;

    public void DisableDrag() => Transform.LocalScale = new Vector3(LockedScale);
}
