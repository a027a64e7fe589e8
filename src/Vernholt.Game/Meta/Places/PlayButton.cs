namespace Vernholt.Game;

/// <summary>The button that floats over a game board and starts a round.</summary>
public sealed class PlayButton : WorldControl
{
    public PointOfInterest_GameBoard board = null!;

    // Not while the world loads: a saved round may be about to resume.
    public override bool IsUsable => board.ShouldShowPlayButton() && !WorldInteraction.IsNonInteractiveMode
        && GameLoader.Instance?.FinishedLoading() != false;

    /// <summary>Takes the selection from the interface: "Submit" presses this button while no widget has it.</summary>
    public void Select() => WidgetInput.Selected = null;

    protected override void OnFrame()
    {
        // The board keeps its focus when a script or a checkpoint takes the camera elsewhere.
        if (InputPlayer.First.WasPressed("Submit") && WidgetInput.Selected is null
            && WorldInteraction.CanInteractWithArrows
            && MetaWorldCamera.Instance?.targetNode?.pointsOfInterest.Contains(board) == true)
        {
            Click();
        }
    }

    protected override void OnClick() => board.OnPressPlay();
}
