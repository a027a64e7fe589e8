namespace Vernholt.Game;

/// <summary>
/// The state in which the player only watches. Several sequences can hold it at once, and it ends two frames after the
/// last lets go, so that one handing over to the next does not make the interface flicker.
/// </summary>
public static class CinematicMode
{
    public static bool IsActive => Current.activeCount > 0;

    public static bool IsActiveHUDHidden => IsActive && Current.hudHidden;

    public static bool IsActiveBubbleHidden => IsActive && Current.thoughtBubbleHidden;

    private static State Current => PerGame<State>.Value;

    /// <summary>Adds or drops a holder. What the latest holder asked to hide applies until the mode ends.</summary>
    public static void SetActive(bool active, bool hideHUD, bool hideBubble)
    {
        var state = Current;
        if (active)
        {
            state.activeCount++;
            (state.hudHidden, state.thoughtBubbleHidden) = (hideHUD, hideBubble);
            SetActive_Internal(true, hideHUD);
        }
        else
        {
            state.activeCount = Math.Max(0, state.activeCount - 1);
            GardenGame.Instance.StartRoutine(DelayedDeactivate());
        }
    }

    public static void StaticReset() =>
        (Current.activeCount, Current.hudHidden, Current.thoughtBubbleHidden) = (0, false, true);

    private static IEnumerator<Wait> DelayedDeactivate()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (!IsActive)
        {
            SetActive_Internal(false, false);
        }
    }

    private static void SetActive_Internal(bool active, bool hideHUD)
    {
        UIManager.Instance?.SetCinematicModeActive(active, hideHUD);
        Scenes.FindAll<PointOfInterest_GameBoard>().ForEach(static board => board.UpdatePlayButtonVisibility());
        foreach (var node in GlobalSceneState.GetInstance().m_AllNavNodes)
        {
            node.NotifyCinematicMode(active);
        }

        if (active)
        {
            MetaWorldCamera.Instance?.DeactivateAllOverrideTriggers();
        }
    }

    private sealed class State
    {
        public int activeCount;
        public bool hudHidden;
        public bool thoughtBubbleHidden;
    }
}
