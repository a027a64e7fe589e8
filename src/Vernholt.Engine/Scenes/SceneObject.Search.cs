namespace Vernholt.Engine;

// Searches take a component type or an interface, and go depth first: an object, then its children in order.
public sealed partial class SceneObject
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return Transform as T;
    }

    /// <summary>
    /// The first on this object or below it. Children that are switched off are passed over unless asked.
    /// </summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.Owner.IsActive) && child.Owner.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.Owner.GetInParents<T>();

    /// <summary>The descendant at a path of names such as "Head/LeftEye", active or not.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Transform.Children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return slash < 0 ? child.Owner : child.Owner.FindChild(path[(slash + 1)..]);
            }
        }

        return null;
    }

    internal void Collect<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (typeof(T) == typeof(Transform))
        {
            into.Add((T)(object)Transform);
        }

        foreach (var component in components)
        {
            if (component is T match)
            {
                into.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Owner.IsActive)
            {
                child.Owner.Collect(into, includeInactive);
            }
        }
    }
}
