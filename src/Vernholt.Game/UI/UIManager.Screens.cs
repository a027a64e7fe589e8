/*
 * Decides which screens show in which game state. OnGameStateChanged hides the screens of the old
 * state, then SetActiveScreensFromState shows those of the new one. Cinematic mode holds back only
 * the second half: screens are still hidden on a change, but none is shown until the mode ends and
 * the current state is applied again. The pause screen and the inventory tray are switched by
 * calls of their own, outside this path.
 */
namespace Vernholt.Game;

public sealed partial class UIManager
{
    public UIScreen_Launch screen_launch = null!;
    public UIScreen_Playing screen_playing = null!;
    public UIScreen_GameOver screen_GameOver = null!;
    public UIScreen_Meta screen_meta = null!;
    public UIScreen_MetaInventory screen_metaInventory = null!;
    public UIScreen_TextOverlay screen_TextOverlay = null!;
    public UIScreen_UnlockOverlay screen_UnlockOverlay = null!;
    public UIScreen_PowerupInventory screen_Powerups = null!;
    public UIScreen_BugReport screen_BugReport = null!;
    public UIScreen_Pause screen_Paused = null!;
    public UIScreen_Dialog screen_Dialog = null!;
    public UIScreen_Leaderboard screen_Leaderboard = null!;
    public UI_ScreenOptions screen_Options = null!;
    public UIScreen_PatchNotes screen_patchNotes = null!;
    public UIScreen_Privacy screen_privacy = null!;
    public UIScreen_GameplayModes screen_gamePlayModes = null!;

    /// <summary>While set, a change of state switches no screen on.</summary>
    private bool cinematicModeActive;

    /// <summary>
    /// Hiding must come first, because states share screens. From Playing to Meta,
    /// screen_gamePlayModes goes off and then on again; in the other order it would end up hidden.
    /// </summary>
    public void OnGameStateChanged(GameState oldState, GameState newState)
    {
        HideScreensOf(oldState);
        SetActiveScreensFromState(newState);
        // HideScreensOf hides the game over screen only on the way out of GameOver. This covers a
        // wrap-up that is entered from any other state.
        if (newState == GameState.GameOver_WrapUp)
        {
            Hide(screen_GameOver);
        }
        else if (newState == GameState.PregamePowerupSelect)
        {
            // Runs after the screens are switched, and in cinematic mode too, when the play screen
            // was not switched on.
            screen_playing.InitializePlayScreen();
        }
    }

    /// <summary>
    /// Only switches screens on. A state without a case, such as Undefined, changes nothing.
    /// </summary>
    public void SetActiveScreensFromState(GameState state)
    {
        if (cinematicModeActive)
        {
            return;
        }

        switch (state)
        {
            case GameState.LaunchScreen:
                Activate(screen_launch);
                break;
            case GameState.Playing:
                Activate(screen_playing);
                Show(screen_gamePlayModes);
                break;
            case GameState.GameOver or GameState.GameOver_WrapUp:
                Show(screen_gamePlayModes);
                break;
            case GameState.Meta:
                Activate(screen_meta);
                Show(screen_gamePlayModes);
                break;
            // The play screen is already on during the choice of powerups. HideScreensOf leaves it
            // on when this state ends, so going on to Playing does not switch it off in between,
            // but does notify it again.
            case GameState.PregamePowerupSelect:
                Activate(screen_Powerups);
                Activate(screen_playing);
                break;
        }
    }

    public void SetCinematicModeActive(bool active, bool hideHUD)
    {
        // Both flags are needed: with active true and hideHUD false the mode stays off, and the
        // screens of the current state are shown again below.
        cinematicModeActive = active && hideHUD;
        if (cinematicModeActive)
        {
            Hide(screen_playing);
            Hide(screen_meta);
        }
        else
        {
            // Until AllScenesLoaded has set the game, this passes Undefined, which shows nothing.
            SetActiveScreensFromState(game?.mGameState ?? GameState.Undefined);
        }
    }

    /// <summary>Shows a screen and tells it so, even if it was showing already.</summary>
    public void ActivateScreen(SceneObject screen)
    {
        screen.SetActive(true);
        screen.Send("NotifyActivated", requireReceiver: false);
    }

    public void ActivateMetaInventoryScreen() => Activate(screen_metaInventory);

    /// <summary>Does nothing: the tray puts itself away.</summary>
    public void DeactivateMetaInventoryScreen()
    {
    }

    /// <summary>Only <see cref="GardenGame.SetPaused"/> calls this.</summary>
    public void SetPaused(bool paused)
    {
        screen_Paused.Owner.SetActive(paused);
        if (!paused)
        {
            // A key can resume the game from under the screens that open over the pause screen.
            Hide(screen_Options);
            Hide(screen_BugReport);
        }
    }

    public void TryHintArrow() => screen_playing.TryHintArrow();

    /// <summary>
    /// Unlike Activate, this does not send NotifyActivated to the screen.
    /// </summary>
    private static void Show(Component screen) => screen.Owner.SetActive(true);

    private static void Hide(Component screen) => screen.Owner.SetActive(false);

    private void Activate(Component screen) => ActivateScreen(screen.Owner);

    private void HideScreensOf(GameState state)
    {
        switch (state)
        {
            case GameState.LaunchScreen:
                Hide(screen_launch);
                break;
            case GameState.Playing:
                Hide(screen_playing);
                Hide(screen_gamePlayModes);
                break;
            case GameState.GameOver:
                Hide(screen_GameOver);
                break;
            case GameState.Meta:
                Hide(screen_meta);
                Hide(screen_gamePlayModes);
                break;
            case GameState.PregamePowerupSelect:
                // This screen is told to fade out, where the others are switched off on the spot.
                screen_Powerups.DoFadeOut();
                break;
        }
    }
}
