namespace Vernholt.Game;

/// <summary>Something at a node that reacts to the camera's coming and going.</summary>
public class PointOfInterest : ScriptObjectBase
{
    /// <summary>Runs on every arrival, and whenever the game returns to the world with the camera here.</summary>
    public ActionObjectExecutor? cameraArrivalAOL;

    /// <summary>Runs whenever the camera sets off toward the node.</summary>
    public ActionObjectExecutor? cameraApproachAOL;

    public virtual void OnGainedFocus() => cameraArrivalAOL.IfAlive()?.Execute();

    public virtual void OnCameraApproaching() => cameraApproachAOL.IfAlive()?.Execute();

    public virtual void OnLostFocus()
    {
    }
}
