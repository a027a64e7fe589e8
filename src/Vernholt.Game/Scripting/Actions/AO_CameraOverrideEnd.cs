/*
 * Ends camera overrides by ID, as the counterpart of AO_CameraOverride, and checks that some step
 * starts one with the same ID.
 */
namespace Vernholt.Game;

/// <summary>Lets the camera overrides of that name blend out.</summary>
public sealed class AO_CameraOverrideEnd : InstantAction, IChecked
{
    public string overrideID = null!;

    public static AO_CameraOverrideEnd FromContent(string id) => new() { overrideID = id };

    public void Check(ContentCheck check)
    {
        // The board camera's ID needs no start step in the content; the piece mover's ID does.
        if (overrideID != PointOfInterest_GameBoard.GameCameraID)
        {
            check.RequireStart<AO_CameraOverride>(overrideID, start => start.overrideParms.overrideID);
        }
    }

    protected override void Apply(ActionObjectExecuteContext context) =>
        Needed(MetaWorldCamera.Instance)?.EndCameraOverrideByID(overrideID);
}
