namespace Vernholt.Game;

/// <summary>All that places the camera: the pivot, the field of view, and the camera's offset from the pivot.</summary>
internal readonly record struct RigPose(Vector3 Position, Quaternion Rotation, float FieldOfView, Vector3 Offset)
{
    public static RigPose Blend(in RigPose from, in RigPose to, float t) => new(
        Maths.Lerp(from.Position, to.Position, t),
        Maths.Slerp(from.Rotation, to.Rotation, t),
        Maths.Lerp(from.FieldOfView, to.FieldOfView, t),
        Maths.Lerp(from.Offset, to.Offset, t));
}
