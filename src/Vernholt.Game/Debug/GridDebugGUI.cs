namespace Vernholt.Game;

/// <summary>Names the piece under the pointer, and its cell.</summary>
public sealed class GridDebugGUI : DebugPanel
{
    protected override void OnGUI(ImmediateGui gui)
    {
        if (WorldInteraction.Instance?.HoveredGamePiece is { } piece)
        {
            // Beside the record viewer, which has the corner.
            gui.SetArea(new Rect(320, 10, 600, 0));
            var cell = piece.gridLocation;
            gui.Label(string.Format(
                "Type: {0}. axial: {1}, cube:{2}", piece.mType, cell, GridUtilities.ConvertAxialToCube(cell)));
        }
    }
}
