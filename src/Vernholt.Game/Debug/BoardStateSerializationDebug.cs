namespace Vernholt.Game;

/// <summary>Shows the record of the running round: its size, the undo point, and its latest events.</summary>
public sealed class BoardStateSerializationDebug : DebugPanel
{
    private const int EventsShown = 9;

    // Pale, to be legible over the garden.
    private static readonly Color Green = new(0.45f, 1, 0.45f);
    private static readonly Color Blue = new(0.45f, 0.75f, 1);

    private BoardHandler? board;

    protected override void OnStart() => board = BoardHandler.Instance;

    protected override void OnGUI(ImmediateGui gui)
    {
        if (board?.roundData is not { gameRecord: { } record } round)
        {
            return;
        }

        var (undo, current) = (round.gameRecordUndoIndex, round.gameRecordCurrentIndex);
        gui.SetArea(new Rect(10, 10, 300, 1000));
        gui.Label($"Num events{record.m_Events.Count} Num pieces: {record.m_CurrentState?.m_PieceInfo.Count ?? 0}");
        if (undo != -1)
        {
            gui.Label($"Undo Action: {undo}", Green);
        }

        gui.Label($"Current Action: {current}", Blue);
        gui.Label("EVENTS: ");

        // Only some events have extra parameters, so finding those of the last ones takes a walk from the first.
        var extrasTaken = 0;
        for (var i = 0; i < record.m_Events.Count; i++)
        {
            var recorded = record.m_Events[i];
            var extras = BoardSerialization.Util.EventRequiresExtraParms(recorded.mStartPosition)
                ? record.m_EventExtraParameters.ElementAtOrDefault(extrasTaken++)
                : default;
            if (record.m_Events.Count - i <= EventsShown)
            {
                gui.Label(
                    $"{i}: {BoardSerialization.Util.GetEventDescription(recorded, extras)}",
                    i == undo ? Green : i == current ? Blue : Color.White);
            }
        }
    }
}
