namespace Vernholt.Engine;

/// <summary>The templates and assets that one game has loaded.</summary>
internal sealed class ContentLibrary
{
    private readonly Dictionary<string, EngineObject> loaded = new(StringComparer.OrdinalIgnoreCase);

    public ContentLibrary(ContentFolder folder)
    {
        Folder = folder;
        Binder = new ValueBinder(this);
    }

    public ContentFolder Folder { get; }

    public ValueBinder Binder { get; }

    /// <summary>While the content is being checked: everything that was bound, to be looked over at the end.</summary>
    public List<ContentCheck>? Checks { get; set; }

    /// <summary>The object, its component or the asset that a member of the wanted type needs.</summary>
    public static EngineObject Narrow(EngineObject found, Type wanted, Place place)
    {
        if (wanted.IsInstanceOfType(found))
        {
            return found;
        }

        return found is SceneObject owner
            ? owner.Components.Append(owner.Transform).FirstOrDefault(wanted.IsInstanceOfType)
                ?? throw new ContentException(place, $"'{owner.Name}' has no {wanted.Name}")
            : throw new ContentException(place, $"'{found.Name}' is a {found.GetType().Name}, not a {wanted.Name}");
    }

    public EngineObject Load(string path, Type wanted, Place from)
    {
        if (!loaded.TryGetValue(path, out var found))
        {
            try
            {
                found = Folder.IsYaml(path, from) ? LoadNode(path, wanted, from) : LoadFile(path, wanted, from);
            }
            catch (ContentException)
            {
                loaded.Remove(path);
                throw;
            }

            loaded[path] = found;
        }

        return Narrow(found, wanted, from);
    }

    /// <summary>Builds a scene's root objects afresh, inert.</summary>
    public List<SceneObject> BuildScene(string path)
    {
        var document = Folder.Find(path, new Place(path, 0));
        if (document.Tag != ContentFolder.SceneTag)
        {
            throw document.Fault($"a scene begins with !{ContentFolder.SceneTag}");
        }

        // The roots have a parent for now, so that they can refer to each other.
        var builder = new TreeBuilder(this);
        var scene = new SceneObject(Folder.NameOf(path, document.Place), active: true);
        builder.AddChildren(scene, document);
        builder.BindComponents();

        var roots = scene.Transform.Children.ToArray().Select(root => root.Owner).ToList();
        roots.ForEach(root => root.Transform.SetParent(null, keepWorldPose: false));
        return roots;
    }

    // Things are entered in the library before their members are bound, so that two can refer to each other.
    private EngineObject LoadNode(string path, Type wanted, Place from)
    {
        var node = Folder.Find(path, from);
        var name = Folder.NameOf(path, from);
        if (node is ListNode || (node.Tag ?? Folder.Expander.Expand(node.AsMap()).Tag) is not null)
        {
            return Binder.BindAsset(node, node is ListNode { Tag: null } ? wanted : typeof(Asset), null, asset =>
            {
                asset.Name = name;
                loaded[path] = asset;
            });
        }

        var builder = new TreeBuilder(this);
        var template = loaded[path] = builder.Build(name, node);
        builder.BindComponents();
        return template;
    }

    private Asset LoadFile(string path, Type wanted, Place from) => Folder.LoadFile(path, wanted, from);
}
