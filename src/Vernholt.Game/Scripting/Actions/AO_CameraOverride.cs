/*
 * Hands the settings in overrideParms to the camera together with the named object's transform,
 * then keeps the step open by polling the instance it gets back. The content checks work apart
 * from that: CheckUse resolves the target name, and Check demands an end step where the override
 * has no time of its own.
 */
namespace Vernholt.Game;

/// <summary>Takes the camera to an object, and waits until its hold there is over.</summary>
public sealed class AO_CameraOverride : ActionObject, IChecked
{
    /// <summary>The overrides that the game ends by itself.</summary>
    private static readonly string[] EndedByTheGame =
        [PointOfInterest_GameBoard.GameCameraID, GamePiece_PieceMover.CameraID];

    public CameraOverrideParms overrideParms = new();
    public string targetParameterName = "";

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (FindSceneObject(context, targetParameterName) is not { } target)
        {
            Log.Error("Couldn't find target for AO_CamraOverride.", context.TargetObject);
        }
        else if (Needed(MetaWorldCamera.Instance)?.AddCameraOverride(overrideParms, target.Transform) is { } instance)
        {
            // With asyncrounousBlendOut the step is over once the time has run out; without it,
            // finishedOverride must be set as well.
            yield return Wait.Until(() =>
                instance.overrideTimeLeft <= 0 && (overrideParms.asyncrounousBlendOut || instance.finishedOverride));
        }
    }

    public override bool CanRunAsync() => true;

    public override void CheckUse(ScriptCheck script) => script.Find(targetParameterName);

    public void Check(ContentCheck check)
    {
        // A step that holds its list up needs an end step even for an ID in EndedByTheGame.
        if (overrideParms.overrideTime == 0 && !(runAsyncronously && EndedByTheGame.Contains(overrideParms.overrideID)))
        {
            check.RequireEnd<AO_CameraOverrideEnd>(this, overrideParms.overrideID, end => end.overrideID);
        }
    }
}
