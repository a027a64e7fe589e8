namespace Vernholt.Game;

// For power-ups whose script acts on the piece that they were dropped on.
public partial class GamePiece
{
    /// <summary>The script parameter that names that piece.</summary>
    public const string VictimParameter = "victim";

    protected Routine? RunOnVictim(ActionObjectList script, GamePiece victim) => ActionObjectEngine.Instance.ExecuteAOL(
        script, this, [new ActionObjectParameter(VictimParameter, victim.Owner)], null);
}
