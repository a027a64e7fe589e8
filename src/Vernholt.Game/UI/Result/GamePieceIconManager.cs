/*
 * GetIcon answers from a dictionary and, on a miss, has Render stand the piece's prefab before the
 * rig, take one picture and store it. Instance makes the rig from its template when none is alive
 * and keeps it across scene loads. The pictures belong to the component, so a new rig starts with
 * none.
 */
namespace Vernholt.Game;

/// <summary>Draws a picture of each kind of piece once, off screen, and keeps it.</summary>
public sealed class GamePieceIconManager : Component
{
    private const float SubjectDistance = 1.5f;
    private const float CameraDistance = 3;

    public Camera renderCamera = null!;

    private readonly Dictionary<GamePieceDefinition, Texture> icons = [];

    /// <summary>Made from its template on first use.</summary>
    public static GamePieceIconManager Instance
    {
        get
        {
            var state = PerGame<State>.Value;
            if (!state.instance.IsAlive())
            {
                var rig = Content.Load<SceneObject>("Prefabs/IconRenderRig").Instantiate();
                rig.KeepAcrossLoads();
                state.instance = rig.GetInChildren<GamePieceIconManager>()!;
                state.instance.Init();
            }

            return state.instance;
        }
    }

    public RenderTarget? renderTex { get; private set; }

    public void Init() => renderTex = renderCamera.Target;

    public Texture GetIcon(GamePieceDefinition definition) =>
        icons.TryGetValue(definition, out var icon) ? icon : icons[definition] = Render(definition);

    private Picture Render(GamePieceDefinition definition)
    {
        var subject = definition.spawnPrefab!.Owner.Instantiate(
            Transform.Position + (Transform.Forward * SubjectDistance), Rotations.About(Axis.Up, 90));
        subject.Transform.LocalScale = new Vector3(definition.uiPrefabScale);
        PatternWorldPreview.SetLayerRecursively(subject, Owner.Layer);
        // The picture is taken within this same call, so the animators cannot wait for a later
        // frame to strike their pose.
        subject.GetAllInChildren<Animator>().ForEach(static animator => animator.PoseNow());

        var bounds = subject.GetAllInChildren<Renderer>().Aggregate(
            Bounds.Around(subject.Transform.Position), static (all, renderer) => all.Including(renderer.Bounds));
        // Aims at the centre of the bounds, not at the pivot. The rig stays here, and the next
        // subject is placed relative to this position.
        Transform.Position = bounds.Center - (Transform.Forward * CameraDistance);
        var picture = App.Display.RenderOnce(renderCamera);
        // Gone at once, so that a second icon drawn in the same frame does not have this piece in
        // view.
        subject.DestroyNow();
        return picture;
    }

    private sealed class State
    {
        public GamePieceIconManager? instance;
    }
}
