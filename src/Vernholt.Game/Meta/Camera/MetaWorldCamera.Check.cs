namespace Vernholt.Game;

public sealed partial class MetaWorldCamera : IChecked
{
    private const float NarrowestAspect = 4f / 3;

    /// <summary>The share of the picture, from its middle out, that counts as in view.</summary>
    private const float SafeShare = 0.94f;

    /// <summary>How far the input layer's ray reaches.</summary>
    private const float PickingReach = 50;

    /// <summary>
    /// Requires that the player can press an object with the camera at rest, in the narrowest window: from the node
    /// that the object is under, or else from some node.
    /// </summary>
    public static void RequirePressableAtRest(ContentCheck check, SceneObject subject)
    {
        var collider = subject.Get<Collider>();
        check.Require(collider is not null, $"'{subject.Name}' needs a collider of its own");
        if (collider is null || check.InScene<MetaWorldCamera>() is not [var rig, ..])
        {
            return;
        }

        var nodes = subject.GetInParents<NavNode>() is { } own ? [own] : check.InScene<NavNode>();
        check.Require(
            nodes.Exists(node => rig.CanPick(collider.WorldCenter - node.Transform.Position)),
            $"'{subject.Path}' is off a 4:3 screen, or over {PickingReach} units away, when the camera rests");
    }

    public void Check(ContentCheck check)
    {
        check.Require(
            Transform.Rotation.IsIdentity,
            "the rig rests with no rotation: tilt an object between it and the distance root");
        check.Require(
            cameraDistanceRoot.Owner.GetInChildren<Camera>() is { IsMain: true },
            "the distance root carries the main camera");
    }

    private bool CanPick(Vector3 fromPivot)
    {
        if (Owner.GetInChildren<Camera>() is not { } camera)
        {
            return false;
        }

        var seen = Quaternion.Inverse(camera.Transform.Rotation).Rotate(fromPivot) + (Axis.Forward * defaultDistance);
        var halfHeight = seen.Z * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2)) * SafeShare;
        return seen.Length() < PickingReach && MathF.Abs(seen.Y) < halfHeight
            && MathF.Abs(seen.X) < halfHeight * NarrowestAspect;
    }
}
