/*
 * Shows the power-up inventory, commits the player's choice on play, and fades itself out.
 * OnEnable must run before the other methods, since it fetches the game and prepares the display.
 * DoFadeOut only records the time and starts the animation; OnFrame switches the screen off later.
 */
namespace Vernholt.Game;

/// <summary>The screen on which the player picks the power-ups for a round.</summary>
public sealed class UIScreen_PowerupInventory : Component
{
    private GardenGame game = null!;
    /// <summary>
    /// Init runs only the first time, though OnEnable comes back whenever the screen is switched
    /// on.
    /// </summary>
    private bool inventoryInitialized;
    private float m_StartFadeTime;
    private bool m_fading;
    private Animator? m_Animator;

    /// <summary>Seconds from the start of the fade until the screen is switched off.</summary>
    public float m_FadeTime = 1;

    public UI_InventoryDisplay_PowerupSelect inventoryUI = null!;
    public Button? defaultSelection;

    public void OnPlay()
    {
        if (game.mGameState == GameState.PregamePowerupSelect && BoardHandler.Instance is { } board)
        {
            // Released while the state is still PregamePowerupSelect, so that HideDescription can
            // still reach this screen through ChoiceScreen.
            UI_InventoryDisplay.ForceReleaseDraggedItem();
            board.PowerupsSelected(true);
            inventoryUI.UpdatePowerupCounts();
            inventoryUI.CommitPowerupPurchases();
        }
    }

    public void DoFadeOut()
    {
        m_StartFadeTime = Clock.Now;
        m_Animator?.SetBool("fadeOut", true);
        m_fading = true;
    }

    public void EnableDraggedDescription(UI_InventoryItemDisplay icon) => inventoryUI.EnableDraggedDescription(icon);

    public void DisableDraggedDescription(UI_InventoryItemDisplay icon) => inventoryUI.DisableDraggedDescription(icon);

    protected override void OnEnable()
    {
        game = GardenGame.Instance;
        if (!inventoryInitialized)
        {
            inventoryUI.Init(game.powerupInventory);
            inventoryInitialized = true;
        }

        // Clears a fade left over from the last showing, which OnFrame would otherwise finish by
        // switching the screen off again.
        m_fading = false;
        m_Animator = Get<Animator>();
        m_Animator?.SetBool("fadeOut", false);
        UIScreen_Base.SelectForGamepad(defaultSelection?.Owner);
    }

    protected override void OnFrame()
    {
        // With a fade begun at 10 and m_FadeTime 1, the screen goes off on the first frame after
        // 11.
        if (m_fading && Clock.Now - m_StartFadeTime > m_FadeTime)
        {
            m_fading = false;
            Owner.SetActive(false);
        }
    }
}
