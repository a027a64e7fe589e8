namespace Vernholt.Playtest;

/// <summary>What the game offers the player at the moment.</summary>
internal enum Situation
{
    /// <summary>Nothing: it is loading, or something is playing out.</summary>
    Busy,
    Title,
    Paused,

    /// <summary>A screen that covers the game, such as the result, waits to be closed.</summary>
    Overlay,
    World,
    Zoomed,
    ChoosingPowerUps,
    Board,
}

internal static class Situations
{
    extension(Garden garden)
    {
        public Situation Situation => (UIManager.Instance, GardenGame.Existing?.mGameState) switch
        {
            (null, _) or (_, null) => Situation.Busy,
            ({ screen_Paused.IsRunning: true }, _) => Situation.Paused,
            ({ } screens, _) when ShowsOverlay(screens) => Situation.Overlay,
            ({ screen_launch.IsRunning: true }, GameState.LaunchScreen) => Situation.Title,
            (_, GameState.PregamePowerupSelect) => Situation.ChoosingPowerUps,
            (_, GameState.Playing) when garden.BoardTakesInput => Situation.Board,
            (_, GameState.Meta) when WorldInteraction.CanInteractWithArrows => Situation.World,
            (_, GameState.Meta) when garden.WorldScreen.cameraBackBtn.IsActiveInScene => Situation.Zoomed,
            _ => Situation.Busy,
        };
    }

    private static bool ShowsOverlay(UIManager screens) =>
        screens.screen_TextOverlay.IsRunning || screens.screen_UnlockOverlay.IsRunning
        || screens.screen_GameOver.IsRunning || screens.screen_Options.IsRunning
        || screens.screen_Leaderboard.IsRunning
        || screens.screen_patchNotes.IsRunning || screens.screen_privacy.IsRunning;
}
