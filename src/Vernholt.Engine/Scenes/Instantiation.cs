namespace Vernholt.Engine;

/// <summary>
/// Copies a template, or a live object, into the open scene. References inside the tree point at the copies, assets
/// are shared, and the copy keeps the original's name. Its created and enabled hooks have run when the call returns.
/// </summary>
public static class Instantiation
{
    /// <summary>A copy with the original's local pose.</summary>
    public static SceneObject Instantiate(this SceneObject original, Transform? parent = null) =>
        Enter(Copy(original, parent));

    /// <summary>A copy at a world position and rotation.</summary>
    public static SceneObject Instantiate(
        this SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Copy(original, parent);
        copy.Transform.SetPose(position, rotation);
        return Enter(copy);
    }

    /// <summary>Copies the component's whole object and returns the component's copy.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null)
        where T : Component => original.Owner.Instantiate(parent).Get<T>()!;

    /// <inheritdoc cref="Instantiate{T}(T, Transform?)"/>
    public static T Instantiate<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component => original.Owner.Instantiate(position, rotation, parent).Get<T>()!;

    private static SceneObject Copy(SceneObject original, Transform? parent)
    {
        var copy = new TreeCopier().Copy(original);
        copy.Transform.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    private static SceneObject Enter(SceneObject copy)
    {
        copy.EnterScene(copy.Transform.Parent?.Owner.SceneName ?? Scenes.ActiveName);
        return copy;
    }
}
