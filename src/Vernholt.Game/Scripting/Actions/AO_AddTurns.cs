namespace Vernholt.Game;

/// <summary>Gives the round extra turns, shown at the script's target. Outside a round it does nothing.</summary>
public sealed class AO_AddTurns : InstantAction
{
    public int numTurns = 1;

    public static AO_AddTurns FromContent(int turns) => new() { numTurns = turns };

    protected override void Apply(ActionObjectExecuteContext context) =>
        BoardHandler.Instance?.AddBonusTurns(numTurns, context.TargetObject?.Transform.Position ?? Vector3.Zero);
}
