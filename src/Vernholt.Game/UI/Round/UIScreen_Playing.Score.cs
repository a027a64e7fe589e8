/*
 * Totals are written straight to their labels, while UpdatePointChange copies a template label
 * that slides, fades and is then destroyed. ResetScoreDisplay looks up the localManager that
 * UpdateHighScore passes on, and hides the high score until UpdateHighScore brings it back.
 */
namespace Vernholt.Game;

// The score, and the changes that float into it.
public sealed partial class UIScreen_Playing
{
    public Label? scoreCounter;

    /// <summary>The label that is copied for each change of the score.</summary>
    public SceneObject addCounterTemplate = null!;

    public SceneObject? highscoreRoot;
    public Label? highscoreCounter;
    public Label? newHighScore;

    /// <summary>The parent of the score and of its floaters.</summary>
    public SceneObject scoreParent = null!;

    private TextParameters? localManager;

    public void UpdateScore(int seeds) => scoreCounter?.Text = Localization.Number(seeds);

    public void UpdatePointChange(int points)
    {
        var floater = addCounterTemplate.Instantiate(scoreParent.Transform);
        floater.SetActive(true);
        var label = floater.Get<Label>()!;
        // Only a gain is given a plus: 5 becomes "+5", while zero and losses get no prefix.
        label.Text = (points > 0 ? "+" : "") + Localization.Number(points);

        var widget = floater.Get<Widget>()!;
        var slide = Tween.Number(
            widget,
            () => widget.AnchoredPosition.X,
            x => widget.AnchoredPosition = widget.AnchoredPosition with { X = x },
            to: 0,
            seconds: 1);
        Tween.Sequence(label, Tween.Pause(0.5f), Tween.Fade(label, 0, 0.5f));
        // The floater is destroyed by the longer sequence: the fade is over after 0.5 + 0.5 = 1
        // second, the slide after 0.5 + 1 = 1.5, so neither tween loses its target midway.
        Tween.Sequence(widget, Tween.Pause(0.5f), slide).OnComplete(() => floater.Destroy());
    }

    public void UpdateHighScore(int seeds, bool newhigh)
    {
        if (highscoreCounter is not null)
        {
            highscoreRoot?.SetActive(true);
            HighScoreDisplay.Show(highscoreCounter, newHighScore, localManager, seeds, newhigh);
        }
    }

    private void ResetScoreDisplay(bool shown)
    {
        scoreParent.SetActive(shown);
        localManager = highscoreCounter?.Get<TextParameters>();
        highscoreRoot?.SetActive(false);
        newHighScore?.Enabled = false;
        highscoreCounter?.Enabled = false;
    }
}
