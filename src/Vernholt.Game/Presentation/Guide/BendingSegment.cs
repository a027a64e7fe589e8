namespace Vernholt.Game;

/// <summary>One chain of bones of a <see cref="HeadLookController"/>. Angles are degrees.</summary>
public sealed class BendingSegment
{
    private const float UprightResponsiveness = 5;

    /// <summary>The bone nearest the body.</summary>
    public Transform firstTransform = null!;

    /// <summary>The bone that does the looking.</summary>
    public Transform lastTransform = null!;

    /// <summary>It ignores angles below this.</summary>
    public float thresholdAngleDifference;

    /// <summary>The share of the angle that it turns.</summary>
    public float bendingMultiplier = 0.6f;

    /// <summary>The most by which it falls short of the whole angle.</summary>
    public float maxAngleDifference = 30;
    public float maxBendingAngle = 80;
    public float responsiveness = 5;

    private float angleH;
    private float angleV;
    private Vector3 dirUp;
    private Vector3 referenceLookDir;
    private Vector3 referenceUpDir;
    private int chainLength;
    private Quaternion[] origRotations = [];

    private Quaternion ParentRotation => firstTransform.Parent?.Rotation ?? Quaternion.Identity;

    /// <summary>Takes the present pose, which looks along these world directions, as its rest.</summary>
    internal void SetUp(Vector3 look, Vector3 up)
    {
        var toParent = Quaternion.Inverse(ParentRotation);
        referenceLookDir = toParent.Rotate(look);
        dirUp = referenceUpDir = toParent.Rotate(up);
        angleH = angleV = 0;

        var rotations = new Stack<Quaternion>();
        for (var bone = lastTransform; bone is not null; bone = bone == firstTransform ? null : bone.Parent)
        {
            rotations.Push(bone.LocalRotation);
        }

        origRotations = [.. rotations];
        chainLength = origRotations.Length;
    }

    internal void ReturnToRest()
    {
        var bone = lastTransform;
        for (var i = chainLength - 1; i >= 0; i--, bone = bone.Parent!)
        {
            bone.LocalRotation = origRotations[i];
        }
    }

    internal void TurnToward(Vector3 target, float effect, float seconds)
    {
        var parent = ParentRotation;
        var goal = Quaternion.Inverse(parent).Rotate((target - lastTransform.Position).Normalized());
        var horizontal = HeadLookController.AngleAroundAxis(referenceLookDir, goal, referenceUpDir);
        var vertical = HeadLookController.AngleAroundAxis(
            goal - Maths.Project(goal, referenceUpDir), goal, Vector3.Cross(referenceUpDir, goal));
        angleH = Maths.Lerp(angleH, Limit(horizontal), seconds * responsiveness);
        angleV = Maths.Lerp(angleV, Limit(vertical), seconds * responsiveness);

        var right = Vector3.Cross(referenceUpDir, referenceLookDir);
        var look = (Rotations.About(referenceUpDir, angleH) * Rotations.About(right, angleV)).Rotate(referenceLookDir);
        var up = referenceUpDir;
        Maths.Orthonormalize(ref look, ref up);
        dirUp = Maths.Slerp(dirUp, up, seconds * UprightResponsiveness);
        Maths.Orthonormalize(ref look, ref dirUp);

        // Each bone carries those after it, so the last ends up with the whole turn.
        var turn = parent * Rotations.Look(look, dirUp)
            * Quaternion.Inverse(parent * Rotations.Look(referenceLookDir, referenceUpDir));
        var share = Maths.Slerp(Quaternion.Identity, turn, effect / chainLength);
        var bone = lastTransform;
        for (var i = 0; i < chainLength; i++, bone = bone.Parent!)
        {
            bone.Rotation = share * bone.Rotation;
        }
    }

    private static float Sign(float value) => value < 0 ? -1 : 1;

    private float Limit(float angle)
    {
        var size = MathF.Abs(angle);
        var wanted = MathF.Max(0, size - thresholdAngleDifference) * MathF.Abs(bendingMultiplier);
        var turned = MathF.Max(wanted, size - maxAngleDifference) * Sign(angle) * Sign(bendingMultiplier);
        return Math.Clamp(turned, -maxBendingAngle, maxBendingAngle);
    }
}
