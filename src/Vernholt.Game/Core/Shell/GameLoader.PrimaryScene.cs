namespace Vernholt.Game;

public sealed partial class GameLoader
{
    private const float UntilStopped = 999;

    /// <summary>Fades into the garden, and on into the saved round if there is one.</summary>
    public void LoadWorld() => LoadPrimaryScene(MAIN_SCENE_NAME, GameState.Meta, FadeSeconds, FadeSeconds);

    /// <summary>
    /// Loads a scene behind a white fade, restores what was saved of it and enters <paramref name="loadedState"/>,
    /// unless that is <see cref="GameState.Undefined"/>.
    /// </summary>
    public void LoadPrimaryScene(
        string sceneName, GameState loadedState, float blendOutOfOldSceneTime, float blendIntoNewSceneTime) =>
        StartRoutine(LoadPrimaryScene_Internal(sceneName, loadedState, blendOutOfOldSceneTime, blendIntoNewSceneTime));

    private IEnumerator<Wait> LoadPrimaryScene_Internal(
        string sceneName, GameState loadedState, float blendOutOfOldSceneTime, float blendIntoNewSceneTime)
    {
        finishedLoading = false;
        var transition = Content.Load<ScreenFadeManager>("Prefabs/LoadingTransitionCamera").Instantiate();
        transition.Owner.KeepAcrossLoads();
        try
        {
            transition.AddScreenFade(new ScreenFadeParms
            {
                color = Color.White,
                blendInTime = blendOutOfOldSceneTime,
                duration = UntilStopped,
            });
            yield return Wait.Seconds(blendOutOfOldSceneTime);

            if (activeGameplayScene != sceneName)
            {
                var load = Scenes.Load(sceneName);
                yield return Wait.Until(() => load.IsDone);
                activeGameplayScene = sceneName;
            }

            RestoreLoadedState();
            MetaWorldCamera.Instance?.NotifySceneRestored();
            yield return Wait.Frame;
            yield return Wait.Frame;
            if (loadedState != GameState.Undefined)
            {
                GardenGame.Instance.SetGameState(loadedState);
            }

            yield return Wait.Frame;
            yield return Wait.Frame;
            finishedLoading = true;
            transition.StopAllScreenFade();
            PCTriGridUnlock.instance?.InitalizeChallenge();
            ResumeSavedRound();

            // A pause would stop the fade, and leave the pause menu hidden under the white.
            var fadeIn = transition.AddScreenFade(new() { color = Color.White, blendOutTime = blendIntoNewSceneTime });
            yield return Wait.Until(() => fadeIn.finishedOverride || GardenGame.IsPaused);
            Log.Message($"Entered {sceneName}");
        }
        finally
        {
            // Also when a reset cuts the load short: the camera is kept, and would leave the screen white for good.
            transition.Owner.Destroy();
        }
    }

    // Objects that are switched off are restored too: a node far from the camera still has its past.
    private static void RestoreLoadedState()
    {
        VernholtStats.RestoreStatsFromSave();
        foreach (var unlockable in Scenes.FindAll<UnlockableWorldObject>(includeInactive: true))
        {
            unlockable.IfAlive()?.RestoreFromSave();
        }

        foreach (var executor in Scenes.FindAll<ActionObjectExecutor>(includeInactive: true))
        {
            executor.IfAlive()?.RestoreFromSave(false);
        }
    }

    private static void ResumeSavedRound()
    {
        if (SaveGame.currentGameRecord is { m_CurrentState.turnsLeft: > 0 } record)
        {
            Scenes.Find<PointOfInterest_GameBoard>()?.StartGame(record);
        }
        else
        {
            SaveGame.currentGameRecord = null;
        }
    }
}
