namespace Vernholt.Game;

/// <summary>
/// The free-fly camera for composing screenshots, in every build: a rig that borrows the world's camera and takes the
/// player's axes for itself.
/// </summary>
public sealed partial class CinematicCamera : DebugPanel
{
    private const string InputCategory = "ScreenshotCam";
    private const float LabelSeconds = 2;

    private Transform m_CameraPositionRoot = null!;
    private Camera m_Camera = null!;
    private InputPlayer? player;
    private CinematicMode m_CameraMode;

    /// <summary>The game time until which the mode is named on the screen.</summary>
    private float m_MsgTimeout;

    /// <summary>Where the camera hung, and how, before the rig took it.</summary>
    private (Transform? Parent, Vector3 Position, float FieldOfView, float LeastFieldAcross) home;

    public enum CinematicMode
    {
        FreeMovement = 0,
        FocusObject = 1,
        CinematicModeCount = 2,
    }

    public static CinematicCamera? Instance => Shared.instance.IfAlive();

    /// <summary>Whether the free-fly camera is on.</summary>
    public static bool m_Enabled => Shared.m_Enabled;

    private static State Shared => PerGame<State>.Value;

    /// <summary>Does nothing where there is no world camera, as on the title screen.</summary>
    public static void Toggle()
    {
        if (m_Enabled)
        {
            MetaWorldCamera.Instance?.Owner.SetActive(true);
            Instance?.HandCameraBack();
        }
        else if (MetaWorldCamera.Instance is { myCamera: { } camera })
        {
            var view = camera.Transform;
            var rig = new SceneObject("cinematicCam").Add<CinematicCamera>();
            rig.home = (view.Parent, view.LocalPosition, camera.FieldOfView, camera.LeastFieldAcross);
            camera.LeastFieldAcross = 0;
            rig.Transform.SetPose(view.Position, view.Rotation);
            view.SetParent(rig.Transform);
            rig.Init();
        }
    }

    public static void StaticReset() => Shared.m_Enabled = false;

    public void Init()
    {
        Shared.instance = this;
        m_Camera = Owner.GetInChildren<Camera>()!;
        m_CameraPositionRoot = Transform;
        player = InputPlayer.First;
        TakeInput(true);
        SetMode(CinematicMode.FreeMovement);
        Shared.m_Enabled = true;
    }

    public void SetMode(CinematicMode mode) => (m_CameraMode, m_MsgTimeout) = (mode, Clock.Now + LabelSeconds);

    protected override void OnGUI(ImmediateGui gui)
    {
        if (Clock.Now < m_MsgTimeout)
        {
            gui.Label($"Mode: {m_CameraMode}");
        }
    }

    protected override void OnDestroy()
    {
        Shared.m_Enabled = false;
        TakeInput(false);
    }

    private void TakeInput(bool take)
    {
        player?.SetCategoryEnabled(InputCategory, take);
        player?.SetCategoryEnabled(InputBinding.DefaultCategory, !take);
    }

    private void HandCameraBack()
    {
        var view = m_Camera.Transform;
        view.SetParent(home.Parent, keepWorldPose: false);

        // Only a shake ever turns the camera on its mount, and the one that it was taken in may be long over.
        (view.LocalPosition, view.LocalRotation) = (home.Position, Quaternion.Identity);
        (m_Camera.FieldOfView, m_Camera.LeastFieldAcross) = (home.FieldOfView, home.LeastFieldAcross);
        Owner.DestroyNow();
    }

    private sealed class State
    {
        public CinematicCamera? instance;
        public bool m_Enabled;
    }
}
