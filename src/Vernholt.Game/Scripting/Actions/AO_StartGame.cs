/*
 * Finds a game board on the named object or below it and tells it to start. As an instant action
 * it ends as soon as StartGame returns, so the script does not wait for the round to be played. A
 * missing object and a missing board each log their own message and start nothing.
 */
namespace Vernholt.Game;

/// <summary>Starts a new round at the game board on or below an object.</summary>
public sealed class AO_StartGame : InstantAction
{
    public string targetParameterName = "";

    public static AO_StartGame FromContent(string target) => new() { targetParameterName = target };

    public override void CheckUse(ScriptCheck script) =>
        script.Find<PointOfInterest_GameBoard>(targetParameterName, inChildren: true);

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameterName) is not { } target)
        {
            Log.Message("AO_StartGame found no target object.");
        }
        else if (target.GetInChildren<PointOfInterest_GameBoard>() is not { } board)
        {
            Log.Message("AO_StartGame found no game board on its target.", target);
        }
        else
        {
            board.StartGame(null);
        }
    }
}
