namespace Vernholt.Game;

/// <summary>Turns chains of bones toward a point, on top of whatever the animation has just done with them.</summary>
public sealed class HeadLookController : Component
{
    /// <summary>The look and up directions are in its axes; the component's own transform when unset.</summary>
    public Transform? rootNode;
    public BendingSegment[] segments = [];
    public NonAffectedJoints[] nonAffectedJoints = [];
    public Vector3 headLookVector = Axis.Forward;
    public Vector3 headUpVector = Axis.Up;
    public Vector3 target;

    /// <summary>The weight of it all, 0 to 1.</summary>
    public float effect = 1;

    /// <summary>Whether each chain starts every frame from its rest pose instead of the animated one.</summary>
    public bool overrideAnimation;

    /// <summary>The signed angle from one direction to another, seen along an axis.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis)
    {
        dirA -= Maths.Project(dirA, axis);
        dirB -= Maths.Project(dirB, axis);
        return Maths.Angle(dirA, dirB) * (Vector3.Dot(axis, Vector3.Cross(dirA, dirB)) < 0 ? -1 : 1);
    }

    protected override void OnEnable()
    {
        rootNode ??= Transform;
        foreach (var segment in segments)
        {
            segment.SetUp(
                rootNode.Rotation.Rotate(headLookVector.Normalized()),
                rootNode.Rotation.Rotate(headUpVector.Normalized()));
        }
    }

    protected override void OnLateFrame()
    {
        if (Clock.Delta == 0)
        {
            return;
        }

        Span<Vector3> animated = stackalloc Vector3[nonAffectedJoints.Length];
        for (var i = 0; i < animated.Length; i++)
        {
            animated[i] = nonAffectedJoints[i].Direction;
        }

        foreach (var segment in segments)
        {
            if (overrideAnimation)
            {
                segment.ReturnToRest();
            }

            segment.TurnToward(target, effect, Clock.Delta);
        }

        for (var i = 0; i < animated.Length; i++)
        {
            nonAffectedJoints[i].HoldNear(animated[i]);
        }
    }
}
