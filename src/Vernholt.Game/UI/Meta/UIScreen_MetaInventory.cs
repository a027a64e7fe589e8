/*
 * Runs the gem tray's life from fade-in to switching itself off. NotifyActivated starts the
 * fade-in and a short grace period; after that OnFrame decides, keeping the tray while a zoom asks
 * for it or until animatingItemsEndTime has passed, and otherwise calling DoFadeOut. The fadingOut
 * flag ties these together, so that one fade runs at a time.
 */
namespace Vernholt.Game;

/// <summary>The gem tray. Others open it; it puts itself away when no zoom needs it and no gem is moving.</summary>
public sealed class UIScreen_MetaInventory : Component
{
    private const float FadeSeconds = 0.5f;
    private const float LingerSeconds = 1;
    private const float CinematicLingerSeconds = 0.1f;

    public UI_InventoryDisplay inventoryUI = null!;
    public Button? defaultSelection;

    /// <summary>Covers the tray while it may be watched but not used.</summary>
    public Transform inputBlocker = null!;

    /// <summary>So many slots always show; the rest only if they hold something.</summary>
    public int permanentSlots;

    private GardenGame game = null!;
    private bool inventoryInitialized;
    private float animatingItemsEndTime;
    private bool fadingOut;
    private bool shouldBeVisible;
    private Routine? fadeOutCoroutine;

    public float activateTime { get; private set; }

    public bool shouldBeInteractive { get; private set; }

    public void NotifyActivated()
    {
        // A fade-out still under way is stopped here, or its routine would switch the reopened
        // tray off.
        fadingOut = false;
        activateTime = Clock.Now;
        // Keeps OnFrame from closing the tray during its fade-in when no zoom needs it and no gem
        // has begun to move.
        animatingItemsEndTime = Clock.Now + FadeSeconds;
        fadeOutCoroutine?.Stop();
        Get<Animator>()?.SetTrigger("fadeIn");
    }

    public void DoFadeOut()
    {
        // OnFrame asks again on each frame while the tray is unneeded; the flag lets only the
        // first request start a routine.
        if (!fadingOut)
        {
            inventoryUI.ForceDropDraggedItems();
            fadingOut = true;
            fadeOutCoroutine = StartRoutine(DoFadeOut_Internal());
        }
    }

    protected override void OnEnable()
    {
        game = GardenGame.Instance;
        if (!inventoryInitialized)
        {
            inventoryInitialized = true;

            // Ahead of the display, whose icon needs its slot switched on.
            game.metaInventory.onInventoryItemAdded += ShowSlot;
            inventoryUI.Init(game.metaInventory);
        }

        // With 4 permanent slots out of 6, only slots 4 and 5 are checked here; slots 0 to 3 are
        // left as they are.
        for (var slot = permanentSlots; slot < inventoryUI.uiItemSlots.Count; slot++)
        {
            inventoryUI.uiItemSlots[slot].Owner.SetActive(game.metaInventory.GetItemCount(slot) > 0);
        }

        UIScreen_Base.SelectForGamepad(defaultSelection?.Owner);
    }

    protected override void OnFrame()
    {
        shouldBeInteractive = MetaWorldCamera.Instance?.ActiveCameraTrigger is { showInventoryScreen: true };
        if (inventoryUI.HasAnimatingItems())
        {
            // Pushed ahead on each frame that a gem moves, so the count starts when the last one
            // stops: a stop at 10 seconds keeps the tray until about 11, or 10.1 in cinematic
            // mode.
            animatingItemsEndTime = Clock.Now + (CinematicMode.IsActive ? CinematicLingerSeconds : LingerSeconds);
        }

        shouldBeVisible = Clock.Now < animatingItemsEndTime || shouldBeInteractive;
        if (!shouldBeVisible)
        {
            DoFadeOut();
        }

        inputBlocker.Owner.SetActive(!shouldBeInteractive);
    }

    /// <summary>
    /// The fade's last step switches the tray off, which clears the flag here and lets the next
    /// opening fade out again.
    /// </summary>
    protected override void OnDisable() => fadingOut = false;

    protected override void OnDestroy() => inventoryUI.inventory?.onInventoryItemAdded -= ShowSlot;

    /// <summary>
    /// An index beyond the display's slots is ignored.
    /// </summary>
    private void ShowSlot(Inventory inventory, int slot, Vector3 position, bool hudSpacePosition, bool startDrag) =>
        inventoryUI.uiItemSlots.ElementAtOrDefault(slot)?.Owner.SetActive(true);

    private IEnumerator<Wait> DoFadeOut_Internal()
    {
        Get<Animator>()?.SetTrigger("fadeOut");
        yield return Wait.Seconds(FadeSeconds);
        fadeOutCoroutine = null;
        Owner.SetActive(false);
    }
}
