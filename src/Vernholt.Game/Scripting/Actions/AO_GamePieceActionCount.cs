namespace Vernholt.Game;

/// <summary>
/// Makes the script's piece count as busy, or lets it go again. The round waits while any piece is busy.
/// </summary>
public sealed class AO_GamePieceActionCount : InstantAction
{
    public ActionType incrementOrDecrement;

    public enum ActionType
    {
        Increment = 0,
        Decrement = 1,
    }

    public static AO_GamePieceActionCount FromContent(ActionType change) => new() { incrementOrDecrement = change };

    public override void CheckUse(ScriptCheck script) => script.Find<GamePiece>("");

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (context.eventTarget is not GamePiece piece)
        {
            Log.Error("AO_GamepieceActionCount wasn't targeted at a gamepiece.", context.TargetObject);
        }
        else if (incrementOrDecrement == ActionType.Increment)
        {
            piece.IncrementActionCount();
        }
        else
        {
            piece.DecrementActionCount();
        }
    }
}
