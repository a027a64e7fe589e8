using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>An object's pose and its place in the tree. Space is left-handed: x right, y up, z forward.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private bool stale = true;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>In a stable order. Copy it before a loop that adds, moves or destroys children.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }
        set =>
            LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>Its scale times its parents'; exact unless a stretched parent has a turned child.</summary>
    public Vector3 Scale => Parent is null ? localScale : Parent.Scale * localScale;

    public Vector3 Right => Rotation.Rotate(Axis.Right);

    public Vector3 Up => Rotation.Rotate(Axis.Up);

    public Vector3 Forward => Rotation.Rotate(Axis.Forward);

    /// <summary>For row vectors, as all of System.Numerics.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>Changes whenever the world pose may have: lets others keep what they work out from it.</summary>
    public int PoseVersion
    {
        get
        {
            Refresh();
            return field;
        }
        private set;
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Under a scale of zero every point is the origin.</summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>Whether <paramref name="ancestor"/> is this transform or one above it.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Makes it the last child of <paramref name="parent"/>, or a root for null.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || Owner.IsDoomed)
        {
            return;
        }

        if (parent is not null && (parent.IsChildOf(this) || parent.IsDestroyed))
        {
            throw new InvalidOperationException($"{Owner.Path} cannot become a child of {parent.Owner.Path}.");
        }

        var (position, turn, scale) = (Position, Rotation, Scale);
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null && !Owner.IsTemplate)
        {
            GameRuntime.Current.Graph.Roots.Add(Owner);
        }

        MarkStale();
        if (keepWorldPose)
        {
            SetPose(position, turn);
            var divisor = parent?.Scale ?? Vector3.One;
            LocalScale = divisor.X * divisor.Y * divisor.Z == 0 ? localScale : scale / divisor;
        }

        Owner.RefreshActivity();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent?.children is { } siblings)
        {
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        }
    }

    /// <summary>Takes it out of its parent's children or the scene's roots.</summary>
    internal void Unlink()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
        }
        else if (!Owner.IsTemplate)
        {
            GameRuntime.Current.Graph.Roots.Remove(Owner);
        }
    }

    private void Change<T>(ref T part, T value)
        where T : struct, IEquatable<T>
    {
        if (!part.Equals(value))
        {
            part = value;
            MarkStale();
        }
    }

    // The children of a stale transform are always stale too, so the walk can stop at one.
    private void MarkStale()
    {
        if (stale)
        {
            return;
        }

        stale = true;
        foreach (var child in children)
        {
            child.MarkStale();
        }
    }

    private void Refresh()
    {
        if (!stale)
        {
            return;
        }

        stale = false;
        localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.Translation = localPosition;
        rotation = localRotation;
        if (Parent is not null)
        {
            localToWorld *= Parent.LocalToWorld;
            rotation = Parent.rotation * localRotation;
        }

        PoseVersion++;
    }
}
