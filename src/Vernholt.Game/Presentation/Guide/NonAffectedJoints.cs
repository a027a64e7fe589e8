namespace Vernholt.Game;

/// <summary>A joint, such as that of a hat, that keeps close to its animated direction while the head turns.</summary>
public sealed class NonAffectedJoints
{
    public Transform joint = null!;

    /// <summary>How much of the turn it follows all the same, 0 to 1.</summary>
    public float effect;

    /// <summary>Toward its first child.</summary>
    internal Vector3 Direction => joint.Children is [var child, ..] ? child.Position - joint.Position : Vector3.Zero;

    internal void HoldNear(Vector3 animated)
    {
        var turned = Direction;
        joint.Rotation = Rotations.FromTo(turned, Maths.Slerp(animated, turned, effect)) * joint.Rotation;
    }
}
