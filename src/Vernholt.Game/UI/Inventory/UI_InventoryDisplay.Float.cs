/*
 * Flies an icon from a point in the world or on the HUD to its slot. DoFloatIntoPosition starts a
 * routine on the icon itself, so Discard can stop it; the routine moves the icon each frame and
 * ends in TeleportToSlot, which calls ItemReachedParentSlot to keep or discard it. Meanwhile the
 * icon sits in animatingItems, which ShownCount subtracts unless permanentItems is set.
 */
namespace Vernholt.Game;

// Icons that float into their slots.
public partial class UI_InventoryDisplay
{
    private const float FloatSeconds = 0.4f;
    private const float SnapDistance = 20;

    /// <summary>Where a point that a camera sees lies in a slot's own space.</summary>
    public static Vector2 WorldPosToLocalAnchorPosition(
        Widget slotRect, Vector3 worldPosition, Camera uiCamera, Camera worldCamera) =>
        slotRect.ScreenToLocal(worldCamera.WorldToScreenPoint(worldPosition).AsVector2(), uiCamera);

    /// <summary>A widget's rectangle with y counted from the top of the screen.</summary>
    public static Rect RectTransformToScreenSpace(Widget rectTransform)
    {
        var corner = rectTransform.Transform.Position.AsVector2() + rectTransform.AnchoredPosition;
        var size = rectTransform.Rect.Size * rectTransform.Transform.Scale.AsVector2();
        return new Rect(corner.X, App.Display.Size.Height - corner.Y, size.X, size.Y);
    }

    public static Vector2 UIWidgetAnchorPosToOtherWidgetAnchorPos(Widget from, Widget to, Camera uiCamera) =>
        to.ScreenToLocal(RectTransformToScreenSpace(from).Center, uiCamera);

    public void ReturnItemToHomePosition(UI_InventoryItemDisplay item) =>
        DoFloatIntoPosition(item, item.Transform.Position, hudSpacePosition: true, 0);

    public virtual void ItemReachedParentSlot(UI_InventoryItemDisplay item)
    {
        var index = item.inventoryIndex;
        // Taken off the list before the slot is redrawn, because ShownCount leaves out flying
        // icons: with three items and this one in the air the count is 2, and now 3.
        animatingItems.Remove(item);
        UpdateSlotDisplay(index, -1);
        HideDescription(item);

        // An undo may have taken the item back while its icon was on the way.
        if (inventoryItems[index] is not null || !item.MatchesSlot)
        {
            // One icon stands for the whole slot, so a second arrival goes and only the count
            // tells of it.
            item.Discard();
            return;
        }

        inventoryItems[index] = item;
        item.EnableDrag();
    }

    private void DoFloatIntoPosition(UI_InventoryItemDisplay item, Vector3 position, bool hudSpacePosition, float delay)
    {
        var slotRect = uiItemSlots[item.inventoryIndex].Get<Widget>()!;
        item.StartRoutine(DoFloatIntoPosition_Internal(item, slotRect, position, hudSpacePosition, delay));
    }

    private IEnumerator<Wait> DoFloatIntoPosition_Internal(
        UI_InventoryItemDisplay item, Widget slotRect, Vector3 position, bool hudSpacePosition, float delay)
    {
        // A dragged icon is in the list already, and a second entry would be subtracted twice from
        // the count.
        if (!animatingItems.Contains(item))
        {
            animatingItems.Add(item);
        }

        item.DisableDrag();
        item.interpolatingToSlot = true;
        var uiCamera = slotRect.Canvas!.Camera;
        // Starting below zero builds in the delay: 0.25 s starts at -0.25, so the flight ends
        // after about 0.65 s at the latest. At 0.2 s, SmoothStep(0.5) is 0.5 and half the way is
        // left.
        for (var elapsed = -delay; elapsed <= FloatSeconds; elapsed += Clock.Delta)
        {
            // Anew in each frame, because the world's camera may be moving.
            var camera = hudSpacePosition ? uiCamera : Camera.Main ?? uiCamera;
            var start = WorldPosToLocalAnchorPosition(slotRect, position, uiCamera, camera);
            item.Widget.AnchoredPosition = start * (1 - Maths.SmoothStep(elapsed / FloatSeconds));
            if (item.Widget.AnchoredPosition.Length() < SnapDistance)
            {
                break;
            }

            yield return Wait.Frame;
        }

        item.TeleportToSlot();
    }
}
