/*
 * Tracks the camera's zoom into a trigger's area and offers a hint once that zoom has lasted long
 * enough. OnEnable attaches the screen to the current camera, whose events set and clear
 * mActiveTriggerZoom; the hint, the gem tray and the debug key all reach the zoomed object through
 * Trigger. The back button does not depend on that field: its state is worked out from the camera
 * on enabling and on each frame.
 */
namespace Vernholt.Game;

/// <summary>The world's heads-up screen: the way back out of a zoom, its hint, and the checkpoints.</summary>
public sealed class UIScreen_Meta : Component
{
    private const float FirstHintSeconds = 20;
    private const float NextHintSeconds = 60;

    [Transient]
    public GardenGame? game;

    public SceneObject cameraBackBtn = null!;
    public SceneObject? mBtnRoot;

    /// <summary>What a hint puts on a slot.</summary>
    public SceneObject mHintPrefab = null!;

    public SceneObject mHintButton = null!;
    public List<UI_CheckpointButton> mCheckpoints = [];

    private CameraOverrideInstance? mActiveTriggerZoom;
    private float mHintStart;
    private float mHintTimer = FirstHintSeconds;
    private MetaWorldCamera? watchedCamera;

    /// <summary>
    /// Null without a zoom, and also once the zoom's owner has been destroyed, so callers need no
    /// check of their own.
    /// </summary>
    private CameraOverrideTrigger? Trigger => mActiveTriggerZoom?.triggerOwner.IfAlive();

    public void BTN_Hint()
    {
        // Hides the button and restarts the wait with the longer time, or OnFrame would show it
        // again at once.
        mHintButton.SetActive(false);
        (mHintStart, mHintTimer) = (Clock.Now, NextHintSeconds);
        Trigger?.SpawnHint(mHintPrefab);
    }

    public void OnCameraZoomBack() => MetaWorldCamera.Instance?.ExitCameraTrigger();

    public void OnCameraTriggerActivated(CameraOverrideInstance instance)
    {
        if (instance.triggerOwner is not null)
        {
            mActiveTriggerZoom = instance;
            (mHintStart, mHintTimer) = (Clock.Now, FirstHintSeconds);
            UpdateMetaInventoryScreen();
        }
    }

    public void OnCameraOverrideBlendOutStart(CameraOverrideInstance instance)
    {
        // A new zoom may have replaced this one before it blends out; the late event must not
        // clear its successor.
        if (instance == mActiveTriggerZoom)
        {
            mActiveTriggerZoom = null;
            UpdateMetaInventoryScreen();
            mHintButton.SetActive(false);
        }
    }

    public void UpdateMetaInventoryScreen()
    {
        if (Trigger is { showInventoryScreen: true })
        {
            UIManager.Instance?.ActivateMetaInventoryScreen();
        }
    }

    public void UpdateCameraTriggerBackBtn()
    {
        var shown = MetaWorldCamera.Instance is { IsDoingBlend: false } camera
            && camera.GetActiveOverride()?.triggerOwner is not null;
        if (cameraBackBtn.IsActive != shown)
        {
            cameraBackBtn.SetActive(shown);
        }
    }

    /// <summary>
    /// A camera that is already watched is left alone, so enabling the screen again neither
    /// subscribes twice nor resets the checkpoints.
    /// </summary>
    protected override void OnEnable()
    {
        // Here and not at the first run, which cinematic mode can put off until a script has begun a zoom.
        if (watchedCamera != MetaWorldCamera.Instance)
        {
            Watch(MetaWorldCamera.Instance);
            mHintButton.SetActive(false);
            mCheckpoints.ForEach(static checkpoint => checkpoint.Initalize());
        }

        UpdateCameraTriggerBackBtn();
    }

    protected override void OnFrame()
    {
        // The wait counts from mHintStart: a zoom begun at 100 seconds can show the button after
        // 120, and a hint taken at 130 holds it back until after 190.
        if (Trigger is { mHintImage.Color.A: not 0 } && watchedCamera?.GetActiveOverride() is not null
            && Clock.Now - mHintStart > mHintTimer)
        {
            mHintButton.SetActive(true);
        }

        UpdateCameraTriggerBackBtn();
        if (App.Build.IsDebug && Input.WasPressed(Key.S) && !CinematicCamera.m_Enabled)
        {
            Trigger?.mPlanters?.DoCheatSolve();
        }
    }

    protected override void OnDestroy() => Watch(null);

    /// <summary>
    /// Detaches from the old camera before attaching to the new one, so at most one is followed.
    /// Null only detaches.
    /// </summary>
    private void Watch(MetaWorldCamera? camera)
    {
        watchedCamera?.OnCameraOverrideBlendOutStart -= OnCameraOverrideBlendOutStart;
        watchedCamera?.OnCameraOverrideStarted -= OnCameraTriggerActivated;
        watchedCamera = camera;
        watchedCamera?.OnCameraOverrideBlendOutStart += OnCameraOverrideBlendOutStart;
        watchedCamera?.OnCameraOverrideStarted += OnCameraTriggerActivated;
    }
}
