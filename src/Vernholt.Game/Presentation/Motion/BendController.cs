/*
 * Runs a damped spring from currentBendOffset toward targetBendOffset and passes the result to the
 * child meshes' materials as a matrix, along with height limits and smear values.
 * SetTargetBendPoint, ResetBend and the debug mouse set the target through LeanToward, while
 * StartSmear begins a progress that OnFrame advances. OnFrame then moves the spring and calls
 * UpdateShaders, or returns early when the target is near and nothing else calls for an update.
 */
namespace Vernholt.Game;

/// <summary>
/// Leans a plant toward the pointer, springs it back, and smears it toward the plant it combines with. The shader does
/// the bending; this feeds it, and costs nothing while the plant stands still.
/// </summary>
public sealed class BendController : Component
{
    private const float SettledDistance = 0.01f;
    private const float StrongestPull = 15;
    private const float Damping = 3;

    public Vector3 defaultBendOffset = Axis.Up;
    public float maxVertHeight = 0.5f;

    /// <summary>For artists: the mouse bends it whenever its button is held.</summary>
    public bool debugBending;

    private List<MeshRenderer> bendMeshes = [];
    private Vector3 targetBendOffset;
    private Vector3 currentBendOffset;
    /// <summary>
    /// Added to the offset once a frame as it stands, so it is a distance per frame, not per
    /// second.
    /// </summary>
    private Vector3 offsetTipVelocity;
    private Vector3 smearTarget;
    private bool doingSmear;
    private float smearPCT;
    private float smearTimeTotal;
    private bool forceUpdateBend;
    private float lastPositionY;
    private LineRenderer? debugLine;

    /// <summary>The point's height is ignored: the farther away it is, the lower the plant leans.</summary>
    public void SetTargetBendPoint(Vector3 targetWorldSpace, bool snap) =>
        LeanToward(((targetWorldSpace - Transform.Position) with { Y = 1 }).Normalized(), snap);

    public void ResetBend(bool snap) => LeanToward(defaultBendOffset, snap);

    public void StartSmear(Vector3 target, float blendTime) =>
        (doingSmear, smearTarget, smearTimeTotal, smearPCT) = (true, target, blendTime, 0);

    protected override void OnStart()
    {
        // Inactive meshes are gathered too, since the list is built only here.
        bendMeshes = Owner.GetAllInChildren<MeshRenderer>(includeInactive: true);
        targetBendOffset = defaultBendOffset;
    }

    protected override void OnFrame()
    {
        // The spring moves by whole frames, so during a pause it would fly off undamped.
        if (Clock.Delta == 0)
        {
            return;
        }

        if (debugBending)
        {
            FollowMouse();
        }

        if (doingSmear)
        {
            // A blend time of 0 divides to infinity, which Min turns into 1, so the smear is
            // complete at once.
            smearPCT = MathF.Min(1, smearPCT + (Clock.Delta / smearTimeTotal));
        }

        var position = Transform.Position;
        var pull = targetBendOffset - currentBendOffset;
        // Height counts because the shader's limits are worked out from it. Any smear progress
        // above 0 keeps the updates going, and a snap needs the flag because it leaves no pull to
        // notice.
        if (smearPCT <= 0 && !forceUpdateBend && position.Y == lastPositionY && pull.Length() <= SettledDistance)
        {
            return;
        }

        (forceUpdateBend, lastPositionY) = (false, position.Y);
        // The pull grows with distance up to the cap. With a pull of 2 and a frame of 0.02 s, a
        // plant at rest gains 0.04, damping multiplies that by 0.94, and the offset moves by
        // 0.0376.
        offsetTipVelocity += pull.Normalized() * (MathF.Min(pull.Length(), StrongestPull) * Clock.Delta);
        offsetTipVelocity *= 1 - (Damping * Clock.Delta);
        currentBendOffset += offsetTipVelocity;
        UpdateShaders(position);
    }

    /// <summary>
    /// SetTargetBendPoint passes a unit direction: a point 3 units away along X gives about (0.95,
    /// 0.32, 0). A snap moves the current offset as well, without waiting for the spring.
    /// </summary>
    private void LeanToward(Vector3 direction, bool snap)
    {
        targetBendOffset = direction;
        if (snap)
        {
            currentBendOffset = direction;
            forceUpdateBend = true;
        }
    }

    private void UpdateShaders(Vector3 position)
    {
        // The factors apply from left to right: the plant's position goes to the origin, the turn
        // happens there, and the last step moves it back. Without the two moves it would swing
        // about the world's origin.
        var bend = Matrix4x4.CreateTranslation(-position)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromTo(Axis.Up, currentBendOffset))
            * Matrix4x4.CreateTranslation(position);
        foreach (var renderer in bendMeshes)
        {
            // The list is not rebuilt, so meshes destroyed since the start are passed over.
            if (renderer.IsAlive())
            {
                var material = renderer.OwnMaterial;
                material.Set("_bendMatrix", bend);
                material.Set("_minHeight", position.Y + 0.01f);
                material.Set("_maxHeight", maxVertHeight - position.Y);
                material.Set("_Position", new Vector4(position, 0));
                material.Set("_EndPosition", new Vector4(smearTarget, 0));
                material.Set("_SmearPCT", smearPCT);
            }
        }
    }

    private void FollowMouse()
    {
        if (!Input.IsHeld(Key.MouseLeft))
        {
            ResetBend(snap: false);
        }
        else if (Camera.Main is { } camera && Picking.Cast(camera.ScreenPointToRay(Input.PointerPosition)) is { } hit)
        {
            // When the ray hits nothing, the last target stays. Unlike SetTargetBendPoint, this
            // keeps the hit's height and the full length.
            LeanToward(hit.Point + Axis.Up - Transform.Position, snap: true);
        }

        debugLine ??= Owner.Add<LineRenderer>(line => (line.Color, line.Width) = (new Color(1, 0, 0), 0.05f));
        debugLine.Points = [Transform.Position, Transform.Position + currentBendOffset];
    }
}
