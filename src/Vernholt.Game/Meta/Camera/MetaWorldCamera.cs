namespace Vernholt.Game;

/// <summary>
/// The world's camera rig. It rests on a node, travels between nodes, lets overrides take it away for a while, and
/// keeps only the nodes near it switched on.
/// </summary>
public sealed partial class MetaWorldCamera : Component
{
    public const float NODE_VISIBILITY_DISTANCE_SQ = 400;

    /// <summary>How far the rig moves between two looks at which nodes are near.</summary>
    private const float CullingStep = 2;

    /// <summary>The node that it stands on or travels to; in content, the one it starts on.</summary>
    public NavNode? targetNode;

    public float defaultDistance = 36.49541f;
    public ScreenFadeManager colorOverlayManager = null!;

    /// <summary>Carries the camera. Its local position is the view's offset (x, y) and distance (-z).</summary>
    public Transform cameraDistanceRoot = null!;

    public Blur? blur;

    [Transient]
    public Camera myCamera = null!;

    /// <summary>Where the rig rests.</summary>
    [Transient]
    public Vector3 defaultPosition;

    [Transient]
    public float defaultFOV;

    private Vector3 lastCameraNodeCheckPos = new(0, -1000, 0);
    private GardenGame? game;

    public static MetaWorldCamera? Instance
    {
        get
        {
            var state = PerGame<State>.Value;
            return state.instance = state.instance.IfAlive() ?? Scenes.Find<MetaWorldCamera>();
        }
    }

    /// <summary>Whether it travels, or its top override blends in or out.</summary>
    public bool IsDoingBlend => transitioningBetweenTargets || CurrentOverride is { isBlendingInOrOut: true };

    private RigPose RestPose =>
        new(defaultPosition, Quaternion.Identity, defaultFOV, new Vector3(0, 0, -defaultDistance));

    private RigPose Pose
    {
        get => new(Transform.Position, Transform.Rotation, myCamera.FieldOfView, cameraDistanceRoot.LocalPosition);
        set => (Transform.Position, Transform.Rotation, myCamera.FieldOfView, cameraDistanceRoot.LocalPosition) = value;
    }

    public void EnableBlur(bool enabled) => blur?.Enabled = enabled;

    public void UpdateArrowVisibility() => targetNode.IfAlive()?.UpdateArrowVisibility(null);

    protected override void OnStart()
    {
        game = GardenGame.Instance;
        game.OnGameStateChange += OnGameStateChanged;
        if (targetNode is not null)
        {
            StartRoutine(Travel(targetNode.Transform.Position, 0, Vector3.Zero, Vector3.Zero, Notices.None));
        }

        myCamera = Owner.GetInChildren<Camera>()!;
        defaultPosition = Transform.Position;
        defaultFOV = myCamera.FieldOfView;
        GlobalObjectVariables.SetGameVariable(GlobalObjectVariables.CameraName, myCamera.Owner);
    }

    protected override void OnFrame()
    {
        if (!CinematicCamera.m_Enabled)
        {
            PlaceCamera();
        }

        CullNodes();
    }

    protected override void OnDestroy()
    {
        game?.OnGameStateChange -= OnGameStateChanged;
        AbandonOverrides();
    }

    private void PlaceCamera()
    {
        if (CurrentOverride is not null)
        {
            UpdateOverrides();
        }
        else
        {
            Pose = RestPose with { Position = transitioningBetweenTargets ? Transform.Position : defaultPosition };
        }
    }

    private void OnGameStateChanged(GameState previous, GameState state)
    {
        UpdateArrowVisibility();
        if (state == GameState.Meta)
        {
            targetNode.IfAlive()?.ArrivedAtNode();
        }
    }

    private void CullNodes()
    {
        var here = Transform.Position;
        if (Vector3.Distance(here, lastCameraNodeCheckPos) <= CullingStep
            || GameLoader.Instance?.FinishedLoading() != true)
        {
            return;
        }

        lastCameraNodeCheckPos = here;

        // By index: switching a node on can create the nodes below it, which join the list.
        var nodes = GlobalSceneState.GetInstance().m_AllNavNodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var reach = node.overrideVisibilityDistance;
            var threshold = reach >= 1 ? reach * reach : NODE_VISIBILITY_DISTANCE_SQ;
            node.Owner.SetActive(node.isHomeNode || Vector3.DistanceSquared(node.Transform.Position, here) < threshold);
        }
    }

    private sealed class State
    {
        public MetaWorldCamera? instance;
    }
}
