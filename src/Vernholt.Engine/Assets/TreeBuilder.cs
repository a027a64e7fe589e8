/*
 * Makes scene objects and their components in one pass and fills the components in a second. Build
 * and AddChildren call each other down the tree and queue each component with its members;
 * BindComponents then works through that queue. Call it once, after the whole tree stands, because
 * a $ reference may name an object that is built later.
 */
namespace Vernholt.Engine;

/// <summary>
/// Builds an inert tree of objects from content: first all of it, then the members of its components.
/// </summary>
internal sealed class TreeBuilder(ContentLibrary library)
{
    private const int DeepestTree = 64;

    private static readonly string[] ObjectKeys =
        ["name", "active", "tag", "layer", "position", "rotation", "scale", "children", "extends", "params"];

    private readonly List<(Component Component, MapNode Members)> unbound = [];
    /// <summary>
    /// Counts the AddChildren calls now open, so that a template with itself among its children
    /// ends in a fault rather than a stack overflow: 64 levels pass and the 65th throws.
    /// </summary>
    private int depth;

    public SceneObject Build(string name, Node node)
    {
        var map = library.Folder.Expander.Expand(node.AsMap());
        var built = new SceneObject(Read(map, "name", name), Read(map, "active", true))
        {
            Tag = Read(map, "tag", ""),
            Layer = Read(map, "layer", 0),
        };
        built.Transform.LocalPosition = Read(map, "position", Vector3.Zero);
        built.Transform.LocalRotation = Read(map, "rotation", Quaternion.Identity);
        built.Transform.LocalScale = Read(map, "scale", Vector3.One);

        foreach (var (key, place, value) in map.Entries)
        {
            if (key is [>= 'A' and <= 'Z', ..])
            {
                // What follows a space only tells two components of one type apart: "AudioSource music".
                var type = library.Folder.TypeNamed(key.Split(' ')[0], typeof(Component), place);
                var component = (Component)Activator.CreateInstance(type)!;
                built.Attach(component);
                // AsMap lets a component stand with nothing after its key, which leaves its
                // defaults alone.
                unbound.Add((component, value.AsMap()));
            }
            else if (!ObjectKeys.Contains(key))
            {
                throw ContentException.Unknown(place, $"an object has no field '{key}'", key, ObjectKeys);
            }
        }

        if (map["children"] is { } children)
        {
            AddChildren(built, children);
        }

        return built;
    }

    public void AddChildren(SceneObject parent, Node children)
    {
        if (++depth > DeepestTree)
        {
            throw children.Fault("this contains itself");
        }

        foreach (var (name, _, child) in children.AsMap().Entries)
        {
            // A child takes the name of its key, not that of the template it extends.
            var built = Build(name, child);
            built.Name = name;
            built.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }

        depth--;
    }

    public void BindComponents()
    {
        foreach (var (component, members) in unbound)
        {
            // Passing the component's owner makes $self mean the object that it sits on.
            library.Binder.BindMembers(component, library.Folder.Expander.Expand(members), component.Owner);
        }
    }

    /// <summary>
    /// The fallback serves for a missing key and for empty text; an empty number, flag or vector is
    /// a fault in Bind.
    /// </summary>
    private T Read<T>(MapNode map, string key, T fallback) =>
        map[key] is { } value ? (T?)library.Binder.Bind(value, typeof(T), null) ?? fallback : fallback;
}
