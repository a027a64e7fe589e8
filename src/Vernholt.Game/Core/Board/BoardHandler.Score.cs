/*
 * Keeps the round's score in step with the pieces that join and leave the board, and puts it on
 * screen. Both notifications go through Count to AddScoreAt, which changes the total at once and
 * gathers the difference in pointChange; ShowScore, called every frame, displays both and clears
 * the difference.
 */
namespace Vernholt.Game;

// The score is the sum of what the pieces on the board are worth.
public sealed partial class BoardHandler
{
    /// <summary>Won or lost since the score was last shown.</summary>
    private int pointChange;

    private static UIScreen_Playing? PlayScreen => UIManager.Instance?.screen_playing;

    private static UIScreen_GameplayModes? ModeScreen => UIManager.Instance?.screen_gamePlayModes;

    public void NotifyPieceAdded(GamePiece piece, GridCoordAxial targetLocation) => Count(piece.pointValue, piece);

    public void NotifyPieceRemoved(GamePiece piece) => Count(-piece.pointValue, piece);

    /// <summary>The change shows beside the score, not at the location.</summary>
    public void AddScoreAt(int addedPoints, Vector3 location, float scale)
    {
        roundData.score += addedPoints;
        pointChange += addedPoints;
    }

    public void AddMessageAt(string msg, Vector3 location, float scale)
    {
        if (!string.IsNullOrEmpty(msg))
        {
            EffectsUtilities.AddMessageEffect(msg, location, 0, scale);
        }
    }

    private void Count(int points, GamePiece piece)
    {
        // Pieces that come or go in any other game state leave the score untouched.
        if (game.mGameState == GameState.Playing)
        {
            AddScoreAt(points, piece.Transform.Position, 1);
            gameRecordIsDirty = true;
        }
    }

    private void ShowScore()
    {
        // Held back during merges and start placement so that several changes show as one: -30 and
        // then +50 appear as 20. The total waits too, unless pointDisplayDirty asks for it.
        var showChange = pointChange != 0 && monolithsCombining == 0 && startPlacement is not { IsDone: false };
        if (showChange || roundData.pointDisplayDirty)
        {
            roundData.pointDisplayDirty = false;
            PlayScreen?.UpdateScore(roundData.score);
            ModeScreen?.UpdateScore(roundData.score);
        }

        if (showChange)
        {
            PlayScreen?.UpdatePointChange(pointChange);
            pointChange = 0;
        }
    }
}
