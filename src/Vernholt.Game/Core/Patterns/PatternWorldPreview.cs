namespace Vernholt.Game;

/// <summary>The rig that shows the target pattern as a small turning model, for the guide's thought bubble.</summary>
public sealed class PatternWorldPreview : Component
{
    /// <summary>The round finds the rig by this object name.</summary>
    public const string ObjectName = "PatternPreview";

    public Transform previewParent = null!;
    public Transform cameraRoot = null!;

    /// <summary>Degrees a second.</summary>
    public float cameraRotateSpeed;

    /// <summary>Every model is scaled to reach this far from its centre, and so fills the picture.</summary>
    public float fitRadius = 3;

    [Transient]
    public SceneObject? previewObj;

    private static bool mRotate
    {
        get => PerGame<State>.Value.Rotate;
        set => PerGame<State>.Value.Rotate = value;
    }

    private static List<Transform> helperList => PerGame<State>.Value.Pending;

    public static void StopRotate() => mRotate = false;

    public static void StartRotate() => mRotate = true;

    /// <summary>Builds one model for each cell, named by its index, and gives their centre.</summary>
    public static void SpawnPatternPreview(
        HexPattern pattern, SceneObject patternParentObj, PieceType defaultPieceType, out Vector3 patternCenterOffset)
    {
        patternCenterOffset = Vector3.Zero;
        var sum = Vector3.Zero;
        for (var i = 0; i < pattern.offsets.Length; i++)
        {
            var type = pattern.TypeAt(i, defaultPieceType);
            if (type == PieceType.Unspecified)
            {
                Log.Error("SpawnPatternPreview had an unspecified piece type at index" + i);
                return;
            }

            if (GardenGame.Instance.GetPatternPreviewPrefab(type) is { } template)
            {
                var position = GridUtilities.CellCenter(pattern.offsets[i]);
                SpawnIndividualPatternObj(template, patternParentObj, position, i.ToString());
                sum += position;
            }
        }

        patternCenterOffset = sum / pattern.offsets.Length;
    }

    public static SceneObject SpawnIndividualPatternObj(
        SceneObject template, SceneObject parentObj, Vector3 localPosition, string name)
    {
        var model = template.Instantiate(parentObj.Transform);
        model.Transform.LocalPosition = localPosition;
        model.Name = name;
        SetLayerRecursively(model, parentObj.Layer);
        model.GetInChildren<Collider>()?.RemoveNow();
        return model;
    }

    public static void SetLayerRecursively(SceneObject obj, int layer)
    {
        var pending = helperList;
        pending.Add(obj.Transform);
        for (var i = 0; i < pending.Count; i++)
        {
            pending[i].Owner.Layer = layer;
            pending.AddRange(pending[i].Children);
        }

        pending.Clear();
    }

    /// <summary>Replaces the model and turns the camera back to the front.</summary>
    public void SpawnPatternPreviewRig(HexPattern pattern, PieceType type)
    {
        previewObj.IfAlive()?.DestroyNow();
        previewObj = new SceneObject("Pattern", previewParent) { Layer = previewParent.Owner.Layer };
        SpawnPatternPreview(pattern, previewObj, type, out var center);
        previewObj.Transform.LocalPosition = -center;

        var reach = GridUtilities.GRID_RADIUS
            + pattern.offsets.Max(cell => Vector3.Distance(GridUtilities.CellCenter(cell), center));
        previewParent.LocalScale = new Vector3(fitRadius / reach);
        cameraRoot.LocalRotation = Quaternion.Identity;
    }

    protected override void OnFrame()
    {
        if (mRotate)
        {
            var turn = Rotations.About(Axis.Up, cameraRotateSpeed * Clock.Delta);
            cameraRoot.LocalRotation = Quaternion.Normalize(cameraRoot.LocalRotation * turn);
        }
    }

    // A bubble that goes while it is held never hears the release, and the next one would stand still.
    protected override void OnDestroy() => StartRotate();

    private sealed class State
    {
        public readonly List<Transform> Pending = [];
        public bool Rotate = true;
    }
}
