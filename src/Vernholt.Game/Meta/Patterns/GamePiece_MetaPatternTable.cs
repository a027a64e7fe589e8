/*
 * Opens a pattern challenge on touch and closes it when the wanted pattern is found on the board.
 * SetChallengeActive subscribes OnPatternMatched and hands desiredPattern to MetaPatternManager,
 * whose CheckPatterns later calls back. SetChallengeCompleted then ends the subscription and
 * starts a routine that holds the camera on this piece.
 */
namespace Vernholt.Game;

/// <summary>A piece of the world that, once touched, asks for a pattern to be made on the board.</summary>
public sealed class GamePiece_MetaPatternTable : GamePiece
{
    private const float ShowSeconds = 2;

    public HexPattern desiredPattern = null!;

    /// <summary>Shown once the challenge is open.</summary>
    public Transform activatedChild = null!;

    private bool completedChallenge;
    private bool patternChallengeActive;

    public bool CompletedChallenge() => completedChallenge;

    public void OnTouched()
    {
        if (!patternChallengeActive)
        {
            SetChallengeActive();
        }
    }

    public void SetChallengeActive()
    {
        MetaPatternManager.Instance.RegisterPatternMatchedCallback(OnPatternMatched);
        MetaPatternManager.Instance.NotifyPatternActivated(desiredPattern);
        activatedChild.Owner.SetActive(true);
        patternChallengeActive = true;
    }

    public void OnPatternMatched(HexPattern pattern)
    {
        // The manager tells every subscriber about every match, so each piece picks out its own by
        // identity. A second HexPattern object with the same shape does not count.
        if (ReferenceEquals(pattern, desiredPattern))
        {
            SetChallengeCompleted();
        }
    }

    public void SetChallengeCompleted()
    {
        Log.Message("Pattern challenge completed!");
        patternChallengeActive = false;
        completedChallenge = true;
        MetaPatternManager.Instance.UnregisterPatterMatchedCallback(OnPatternMatched);
        StartRoutine(ChallengeCompletedSequence());
    }

    private IEnumerator<Wait> ChallengeCompletedSequence()
    {
        var view = MetaWorldCamera.Instance?.AddCameraOverride(
            new CameraOverrideParms { overrideTime = ShowSeconds }, Transform);
        // Without a world camera view is null, which also satisfies the test, so the routine ends
        // instead of waiting forever.
        yield return Wait.Until(() => view is not { overrideTimeLeft: > 0 });
    }
}
