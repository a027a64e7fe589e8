namespace Vernholt.Game;

/// <summary>Takes the camera to a node behind a white flash. It shows while the camera rests somewhere else.</summary>
public sealed class UI_CheckpointButton : Component
{
    private const float FlashBlendSeconds = 0.2f;
    private const float FlashSeconds = 0.5f;

    /// <summary>The name of the node's object.</summary>
    public string mNodeName = "";

    public SceneObject? mBtn;

    private NavNode? mNav;
    private MetaWorldCamera? camera;

    public void Initalize()
    {
        Unsubscribe();
        mNav = Scenes.FindAll<NavNode>(includeInactive: true).Find(node => node.Name == mNodeName);
        camera = MetaWorldCamera.Instance;
        camera?.onCameraMovedFinished += onCameraMovedFinished;
        camera?.onCameraMoved += onCameraMoved;
        camera?.OnCameraOverrideEnded += OnCameraOverrideEnded;
        camera?.OnCameraOverrideStarted += OnCameraTriggerActivated;
        Owner.SetActive(false);
    }

    /// <summary>On the script host: a script may hide the button while the flash builds up.</summary>
    public void onButton() => ActionObjectEngine.Instance.StartRoutine(MoveCamera());

    public void onCameraMoved() => Owner.SetActive(false);

    public void OnCameraTriggerActivated(CameraOverrideInstance instance) => Owner.SetActive(false);

    public void onCameraMovedFinished() => Owner.SetActive(
        camera?.targetNode is { disableHomeCheckpoint: false } node && node != mNav && !GlobalSceneState.InTutorial

        // The jump would wait for the zoom to end, with the camera already bound for the other node.
        && camera.GetActiveOverride() is null);

    public void OnCameraOverrideEnded(CameraOverrideInstance instance) => onCameraMovedFinished();

    protected override void OnDestroy() => Unsubscribe();

    private IEnumerator<Wait> MoveCamera()
    {
        if (camera.IfAlive() is { } rig && mNav is not null && rig.targetNode != mNav)
        {
            rig.colorOverlayManager.AddScreenFade(new ScreenFadeParms
            {
                color = Color.White,
                blendInTime = FlashBlendSeconds,
                duration = FlashSeconds,
                blendOutTime = FlashBlendSeconds,
            });
            yield return Wait.Seconds(FlashBlendSeconds);

            // The second press of a double click would run the node's arrival scripts again.
            if (rig.targetNode != mNav)
            {
                rig.ForceSetTargetNode(mNav, 0);
            }
        }

        yield return Wait.Frame;
    }

    private void Unsubscribe()
    {
        camera?.onCameraMovedFinished -= onCameraMovedFinished;
        camera?.onCameraMoved -= onCameraMoved;
        camera?.OnCameraOverrideEnded -= OnCameraOverrideEnded;
        camera?.OnCameraOverrideStarted -= OnCameraTriggerActivated;
    }
}
