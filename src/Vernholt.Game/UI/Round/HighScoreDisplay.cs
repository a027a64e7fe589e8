namespace Vernholt.Game;

/// <summary>Shows either the best score or the news that it has just been beaten.</summary>
internal static class HighScoreDisplay
{
    public static void Show(Label best, Label? newBest, TextParameters? parameters, int score, bool isNew)
    {
        best.Enabled = !isNew;
        newBest?.Enabled = isNew;
        if (!isNew)
        {
            parameters?.Set("HIGHSCORE", Localization.Number(score));
        }
    }
}
