/*
 * Polls the board found at enabling and rewrites the label only when the turns left differ from
 * the count last written.
 */
namespace Vernholt.Game;

/// <summary>Keeps the label of its object showing the turns that are left. The tutorial shows none.</summary>
public sealed class UI_TurnCounterDisplay : Component
{
    private Label? label;
    private BoardHandler? board;
    private int lastTurnCount;

    public Animator? animator { get; private set; }

    public void UpdateDisplay()
    {
        if (board.IsAlive() && label is not null)
        {
            lastTurnCount = board.GetTurnsLeft();
            // A negative count is left blank, while zero is still shown. The count is stored even
            // when blank, so OnFrame does not rewrite the label each frame.
            label.Text = lastTurnCount < 0 || GlobalSceneState.InTutorial ? "" : lastTurnCount.ToString();
        }
    }

    protected override void OnEnable()
    {
        (label, animator, board) = (Get<Label>(), Get<Animator>(), BoardHandler.Instance);
        UpdateDisplay();
    }

    protected override void OnFrame()
    {
        if (board.IsAlive() && board.GetTurnsLeft() != lastTurnCount)
        {
            UpdateDisplay();
        }
    }
}
